using System.Numerics;
using Sixfold.Engine.Rendering;

namespace Sixfold.Desktop;

/// <summary>Where the world is seen from and where on the framebuffer it is shown.</summary>
internal readonly record struct WorldView(Matrix4x4 View, Matrix4x4 Projection, Vector3 Eye, Color Background, Viewport Viewport);
