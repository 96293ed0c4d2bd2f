using System.Numerics;
using Sixfold.Engine.Rendering;
using Sixfold.Engine.Scene;
using Sixfold.Game.Match;

namespace Sixfold.Game.Scene;

/// <summary>The star that flies to the money and the burst of each piece type, with their pools and the star's way.</summary>
internal static class EffectScene
{
    /// <summary>Stars leave from above the pieces, which stand 0.5 over the board.</summary>
    private const float StarStartHeight = 1.5f;
    private const float StarFinishHeight = 2f;

    private static readonly Color Gold = Color.FromBytes(255, 196, 37);

    /// <summary>Small enough that a star at the money display shows smaller than the coin there.</summary>
    private static readonly Vector3 StarSize = new(0.32f, 0.1f, 0.32f);

    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var values = context.Values.Effects;

        var stars = context.StartSystem;
        stars._OPStarCount = context.AddPool(new Template("Star", BuildStar), values.StarPoolSize);
        stars._parent = new GameObject("Stars", context.World);
        stars._flightScale = values.starFlightScale;
        stars._startPos = context.PlaceInWorld(new GameObject("StarStart", context.World), Layout.BoardCenter, WideLayout.BoardCenter, StarStartHeight, Vector3.Zero);
        // Stars stay where they land, so they land behind the coin of the money display, which hides them.
        stars._finishPos = context.PlaceInWorld(new GameObject("StarFinish", context.World), Layout.MoneyIcon, StarFinishHeight, LayoutRegion.Column);

        // Burst pools sit at consecutive indices, one per piece type in type order.
        context.ParticalSystem._OPBombParticalCount = context.Pools.Count;
        for (var type = 0; type < PieceLooks.Count; type++)
        {
            var color = PieceLooks.ColorOf(type);
            context.AddPool(new Template("Burst" + type, () => BuildBurst(color)), values.BurstPoolSize);
        }
    }

    private static GameObject BuildStar()
    {
        var star = new GameObject("Star");
        var look = star.AddComponent<MeshLook>();
        look.Shape = Shape.Diamond;
        look.Color = Gold;
        look.Size = StarSize;
        return star;
    }

    private static GameObject BuildBurst(Color color)
    {
        var burst = new GameObject("Burst");
        burst.AddComponent<ParticleBurst>().Color = color;
        burst.AddComponent<BurstAutoHide>();
        return burst;
    }
}
