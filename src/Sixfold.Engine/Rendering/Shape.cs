namespace Sixfold.Engine.Rendering;

/// <summary>The solid shapes the host knows how to draw, each fitting a unit cube before scaling.</summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Torus,
    HexPrism,
    Diamond,
}
