using Sixfold.Engine.Scene;

namespace Sixfold.Engine.Tests.Support;

/// <summary>A plain component that carries a number, to find it by type and to see whether its state survives.</summary>
internal sealed class Counter : Component
{
    public int Value { get; set; }
}
