// Draws the game's icon, four pieces of the board on its plate, into src/Sixfold.Desktop/sixfold.png:
//   dotnet run build/make-icon.cs
// The picture is drawn four times larger and scaled down, which smooths the edges of the shapes.
#:package Raylib-cs
#:project ../src/Sixfold.Game/Sixfold.Game.csproj
using System.Numerics;
using Raylib_cs;
using Sixfold.Game.Scene;
using Shape = Sixfold.Engine.Rendering.Shape;

const int Size = 256;
const int Scale = 4;
const int Side = Size * Scale;
const int Corner = Side / 6;
const int Rim = Side / 40;
var frame = new Color(255, 176, 59, 255);
var plate = new Color(40, 46, 70, 255);
// Beside the desktop project, wherever the script is run from.
var script = (string)AppContext.GetData("EntryPointFilePath")!;
var output = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(script)!, "..", "src", "Sixfold.Desktop", "sixfold.png"));

var image = Raylib.GenImageColor(Side, Side, new Color(0, 0, 0, 0));
RoundedSquare(ref image, 0, Side, frame);
RoundedSquare(ref image, Rim, Side - (2 * Rim), plate);
var cell = (Side - (2 * Corner)) / 2;
Shape[] shown = [Shape.Box, Shape.Sphere, Shape.Cone, Shape.Diamond];
for (var i = 0; i < shown.Length; i++)
{
    var type = Enumerable.Range(0, PieceLooks.Count).First(t => PieceLooks.ShapeOf(t) == shown[i]);
    var centre = new Vector2(Corner + (cell * ((i % 2) + 0.5f)), Corner + (cell * ((i / 2) + 0.5f)));
    Piece(ref image, shown[i], centre, cell * 0.42f, ToRaylib(PieceLooks.ColorOf(type)));
}

Raylib.ImageResize(ref image, Size, Size);
if (!Raylib.ExportImage(image, output))
{
    Console.Error.WriteLine($"Could not write {output}");
    return 1;
}

Raylib.UnloadImage(image);
return 0;

static void RoundedSquare(ref Image image, int at, int side, Color color)
{
    var radius = Corner - at;
    Raylib.ImageDrawRectangle(ref image, at + radius, at, side - (2 * radius), side, color);
    Raylib.ImageDrawRectangle(ref image, at, at + radius, side, side - (2 * radius), color);
    foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
    {
        Raylib.ImageDrawCircle(ref image, at + radius + (x * (side - (2 * radius))), at + radius + (y * (side - (2 * radius))), radius, color);
    }
}

// The shapes as the pages of the game draw them: the outline a solid shows from the front, its top lighter.
static void Piece(ref Image image, Shape shape, Vector2 centre, float half, Color color)
{
    var light = new Color((byte)(color.R + ((255 - color.R) / 3)), (byte)(color.G + ((255 - color.G) / 3)), (byte)(color.B + ((255 - color.B) / 3)), color.A);
    switch (shape)
    {
        case Shape.Box:
            Raylib.ImageDrawRectangleV(ref image, centre - new Vector2(half), new Vector2(half * 2f), color);
            Raylib.ImageDrawRectangleV(ref image, centre - new Vector2(half), new Vector2(half * 2f, half * 0.5f), light);
            break;
        case Shape.Sphere:
            Raylib.ImageDrawCircleV(ref image, centre, (int)half, color);
            Raylib.ImageDrawCircleV(ref image, centre - new Vector2(half * 0.35f), (int)(half * 0.3f), light);
            break;
        case Shape.Cone:
            Raylib.ImageDrawTriangle(ref image, centre + new Vector2(0f, -half), centre + new Vector2(-half, half), centre + new Vector2(half, half), color);
            break;
        case Shape.Diamond:
            Raylib.ImageDrawTriangle(ref image, centre + new Vector2(0f, -half), centre + new Vector2(-half * 0.8f, 0f), centre + new Vector2(half * 0.8f, 0f), light);
            Raylib.ImageDrawTriangle(ref image, centre + new Vector2(-half * 0.8f, 0f), centre + new Vector2(0f, half), centre + new Vector2(half * 0.8f, 0f), color);
            break;
    }
}

static Color ToRaylib(Sixfold.Engine.Rendering.Color color) =>
    new((byte)MathF.Round(color.R * 255f), (byte)MathF.Round(color.G * 255f), (byte)MathF.Round(color.B * 255f), (byte)255);
