using System.Numerics;
using Sixfold.Engine.Scene;
using Sixfold.Game.Moves;
using Sixfold.Game.Tests.Presentation;

namespace Sixfold.Game.Tests.Moves;

public sealed class PieceFlightTests
{
    /// <summary>From here to there, from + (to − from) comes out a float step off the target.</summary>
    private static readonly Vector3 From = new(1.3f, 2.2f, -2.5f);
    private static readonly Vector3 To = new(-2.9f, -0.8f, 0.3f);

    [Fact]
    public void A_flight_steps_along_its_line_and_its_last_step_stands_exactly_on_the_target()
    {
        GameObject piece = null!;
        using var run = TinyScene.Run(() => piece = new GameObject("piece") { Position = From });
        run.Step();

        // 4.95 a second at 60 frames a second: 12 steps reach 0.99 of the way, the 13th lands.
        var flight = new PieceFlight(piece, To, 4.95f);
        for (var step = 1; step <= 12; step++)
        {
            flight.Step();
            Assert.False(flight.Landed);
            var along = Vector3.Distance(From, piece.Position) / Vector3.Distance(From, To);
            Assert.Equal(step * 4.95f / 60f, along, 1e-4f);
        }

        flight.Step();
        Assert.True(flight.Landed);
        Assert.Equal(To, piece.Position);
    }
}
