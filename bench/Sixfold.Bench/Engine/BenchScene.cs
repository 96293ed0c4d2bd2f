/*
 * Builds the fixed object tree that the engine frame benchmarks step. BuildBoard is handed to the
 * runner's world as the builder of scene 0, directly or wrapped in a lambda that adds more
 * objects, and returns nothing. Spinner and Ticker give the otherwise still scene its per-frame
 * work.
 */
using System.Numerics;
using Sixfold.Engine.Physics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Ui;

namespace Sixfold.Bench.Engine;

/// <summary>
/// A scene shaped like a board in play, a few hundred objects: a camera, 36 trigger cells, a piece
/// with a volume, a look and six type children on each, and a canvas of buttons and labels.
/// </summary>
public static class BenchScene
{
    /// <summary>
    /// The layout below uses a literal 6 for its columns, so another count changes the number of
    /// rows and not their width.
    /// </summary>
    public const int Cells = 36;

    public static void BuildBoard()
    {
        var camera = new GameObject("camera") { Position = new Vector3(2.5f, 12f, -4f) };
        camera.AddComponent<Camera>();
        camera.LookAt(new Vector3(2.5f, 0f, 2.5f), Vector3.UnitY);

        var grid = new GameObject("grid");
        var pieces = new GameObject("pieces");
        for (var i = 0; i < Cells; i++)
        {
            // Fills rows of six along X and steps Z by integer division: cell 8 lands at x = 2, z
            // = 1.
            var cellPosition = new Vector3(i % 6, 0f, i / 6);
            var cell = new GameObject("cell " + i, grid) { Position = cellPosition };
            cell.AddComponent<BoxCollider>().IsTrigger = true;

            var piece = new GameObject("piece " + i, pieces) { Position = cellPosition + new Vector3(0f, 0.5f, 0f) };
            piece.AddComponent<SphereCollider>().Radius = 0.4f;
            piece.AddComponent<Spinner>();
            for (var type = 0; type < 6; type++)
            {
                var look = new GameObject("type " + type, piece);
                look.AddComponent<MeshLook>().Shape = (Shape)(type % 3);
                // Leaves one look active on each piece, so 36 of the 216 are: piece 8 shows type
                // 2.
                look.SetActive(type == i % 6);
            }
        }

        var canvas = new GameObject("canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 12; i++)
        {
            // Buttons sit 80 apart and are 70 wide, which leaves gaps of 10; the last is at x =
            // 970.
            var button = new GameObject("button " + i, canvas) { Position = new Vector3(90f + (i * 80f), 150f, 0f) };
            button.AddComponent<UiRect>().Size = new Vector2(70f, 70f);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var label = new GameObject("label " + i, canvas) { Position = new Vector3(90f + (i * 80f), 1800f, 0f) };
            label.AddComponent<UiRect>();
            label.AddComponent<Text>().Value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        new GameObject("ticker").AddComponent<Ticker>();
    }
}
