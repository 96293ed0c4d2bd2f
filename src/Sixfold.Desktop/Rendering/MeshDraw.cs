using System.Numerics;
using Sixfold.Engine.Rendering;

namespace Sixfold.Desktop;

/// <summary>One solid of the world pass: its shape, its whole transform (row-vector convention) and its colour.</summary>
internal readonly record struct MeshDraw(Shape Shape, Matrix4x4 Transform, Color Color);
