using System.Numerics;
using Sixfold.Engine;

namespace Sixfold.Desktop;

/// <summary>
/// The part of the start that needs no window, done on workers while the window opens, which is most
/// of the start's wait: the world with its scene built and started up, the remembered window place
/// (whose store is made there too, as the first use of its JSON costs tens of milliseconds), and the
/// fonts read and rasterised for the window's expected size. The window's thread takes each over when
/// it needs it; the workers are done with it by then and never touch it again.
/// </summary>
internal sealed class BackgroundLoad
{
    private readonly Task<World> world;
    private readonly Task<(WindowPlacementStore Placements, WindowPlacement? Placement, FontSource Fonts)> window;

    /// <param name="createWorld">Builds the world and loads its first scene.</param>
    /// <param name="usePlacement">Whether the window goes where it was; otherwise it opens at <paramref name="windowSize"/>.</param>
    public BackgroundLoad(Func<World> createWorld, string dataFolder, bool usePlacement, (int Width, int Height) windowSize)
    {
        world = Task.Run(createWorld);
        window = Task.Run(() =>
        {
            var placements = new WindowPlacementStore(dataFolder);
            var placement = usePlacement ? placements.Load() : null;
            var (width, height) = placement is null ? windowSize : (placement.Width, placement.Height);
            var scale = Letterbox.Fit(width, height, Vector2.Zero).Scale;
            return (placements, placement, FontSource.Load(dataFolder, FontSet.SizeFor(scale)));
        });
    }

    /// <summary>The world, once built; an error in building it is thrown here.</summary>
    public World World => world.GetAwaiter().GetResult();

    /// <summary>Where the window's place is remembered.</summary>
    public WindowPlacementStore Placements => window.GetAwaiter().GetResult().Placements;

    /// <summary>The remembered window place to put the window back at; null when there is none or it is not used.</summary>
    public WindowPlacement? Placement => window.GetAwaiter().GetResult().Placement;

    public FontSource Fonts => window.GetAwaiter().GetResult().Fonts;

    /// <summary>Waits until the workers are done, so that nothing of theirs runs on while the window closes.</summary>
    public void Settle()
    {
        try
        {
            Task.WaitAll(world, window);
        }
        catch (AggregateException)
        {
            // Thrown again where the start took the result, or beside the error that stopped the start.
        }
    }
}
