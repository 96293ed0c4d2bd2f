// Draws the game's icon, four pieces on the board's plate, into src/Sixfold.Desktop/sixfold.png, with
// the painter that draws the pieces on the game's pages. It opens a hidden window for that, so on a
// machine without a display run it on a virtual one:
//   dotnet run build/make-icon.cs        (or: xvfb-run dotnet run build/make-icon.cs)
#:project ../src/Sixfold.Desktop/Sixfold.Desktop.csproj
using Raylib_cs;
using Sixfold.Desktop;
using Sixfold.Game.Scene;

const int Size = 256;

// Drawn four times larger and scaled down, which smooths the shapes' edges.
const int Side = Size * 4;
const float Rim = Side / 40f;
const float Roundness = 0.3f;
const int CornerSegments = 24;
var frame = new Color(255, 176, 59, 255);
var plate = new Color(40, 46, 70, 255);
// The cube, the ball, the cone and the diamond: four pieces read better than seven at a small size.
int[] shown = [0, 1, 3, 4];

var script = (string)AppContext.GetData("EntryPointFilePath")!;
var output = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(script)!, "..", "src", "Sixfold.Desktop", "sixfold.png"));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(Size, Size, "icon");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The icon is drawn in a window, and no window could be opened: run this on a display.");
    return 1;
}

var target = Raylib.LoadRenderTexture(Side, Side);
Raylib.BeginTextureMode(target);
Raylib.ClearBackground(new Color(0, 0, 0, 0));
Raylib.DrawRectangleRounded(new Rectangle(0, 0, Side, Side), Roundness, CornerSegments, frame);
Raylib.DrawRectangleRounded(new Rectangle(Rim, Rim, Side - (2 * Rim), Side - (2 * Rim)), Roundness, CornerSegments, plate);
var margin = Side / 6f;
var cell = (Side - (2 * margin)) / 2f;
for (var i = 0; i < shown.Length; i++)
{
    var type = shown[i];
    var place = new Rectangle(margin + (cell * (i % 2)), margin + (cell * (i / 2)), cell, cell);
    PieceIconPainter.TryDraw(PieceIcons.Of(type).Name, place, PieceLooks.ColorOf(type).ToRaylib());
}

Raylib.EndTextureMode();
var image = Raylib.LoadImageFromTexture(target.Texture);
Raylib.ImageFlipVertical(ref image);
Raylib.ImageResize(ref image, Size, Size);
var written = Raylib.ExportImage(image, output);
Raylib.UnloadImage(image);
Raylib.UnloadRenderTexture(target);
Raylib.CloseWindow();
if (!written)
{
    Console.Error.WriteLine($"Could not write {output}");
    return 1;
}

return 0;
