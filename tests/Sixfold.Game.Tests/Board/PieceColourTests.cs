using Sixfold.Game.Scene;

namespace Sixfold.Game.Tests.Board;

/// <summary>Every piece stands out from the tiles and from every other piece, also in greyscale and to colour-blind eyes.</summary>
public sealed class PieceColourTests
{
    /// <summary>The contrast the accessibility guidelines ask of shapes that carry meaning.</summary>
    private const float LeastTileContrast = 3f;

    /// <summary>Lightness steps smaller than this blur together in greyscale at a glance.</summary>
    private const float LeastLightnessStep = 4.5f;

    /// <summary>A colour distance under this is hard to tell apart on small pieces.</summary>
    private const float LeastDistanceSeen = 12f;

    public static TheoryData<int> Types() => [.. Enumerable.Range(0, PieceLooks.Count)];

    public static TheoryData<int, int> Pairs()
    {
        var pairs = new TheoryData<int, int>();
        for (var a = 0; a < PieceLooks.Count; a++)
        {
            for (var b = a + 1; b < PieceLooks.Count; b++)
            {
                pairs.Add(a, b);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_piece_stands_out_from_the_tiles(int type)
    {
        var contrast = ColourMeasure.Contrast(PieceLooks.ColorOf(type), BoardScene.TileColor);
        Assert.True(contrast >= LeastTileContrast, $"the {PieceLooks.NameOf(type)} has a contrast of {contrast:0.00}:1 to the tiles");
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_pieces_differ_in_shape_and_in_lightness(int a, int b)
    {
        Assert.NotEqual(PieceLooks.ShapeOf(a), PieceLooks.ShapeOf(b));
        var step = MathF.Abs(ColourMeasure.Lightness(PieceLooks.ColorOf(a)) - ColourMeasure.Lightness(PieceLooks.ColorOf(b)));
        Assert.True(step >= LeastLightnessStep, $"the {PieceLooks.NameOf(a)} and the {PieceLooks.NameOf(b)} are only {step:0.0} apart in lightness");
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_pieces_differ_in_colour_to_a_colour_blind_eye(int a, int b)
    {
        foreach (var (name, matrix) in ColourMeasure.Deficiencies)
        {
            var distance = ColourMeasure.DistanceSeen(PieceLooks.ColorOf(a), PieceLooks.ColorOf(b), matrix);
            Assert.True(distance >= LeastDistanceSeen, $"with {name} the {PieceLooks.NameOf(a)} and the {PieceLooks.NameOf(b)} are only {distance:0.0} apart");
        }
    }
}
