using System.Numerics;
using Sixfold.Engine;

namespace Sixfold.Desktop;

/// <summary>
/// The part of the start that needs no window, done on workers while the window opens, which is most
/// of the start's wait: the world with its scene built and started up, the remembered window place,
/// and the fonts read and rasterised for the window's expected size. The window's thread takes each
/// over when it needs it; the workers are done with it by then and never touch it again.
/// </summary>
internal sealed class BackgroundLoad
{
    private readonly Task<World> world;
    private readonly Task<(WindowPlacement? Placement, FontSource Fonts)> window;

    /// <param name="createWorld">Builds the world and loads its first scene.</param>
    /// <param name="loadPlacement">The remembered window place, or null to open the window at <paramref name="windowSize"/>.</param>
    public BackgroundLoad(Func<World> createWorld, Func<WindowPlacement?> loadPlacement, string dataFolder, (int Width, int Height) windowSize)
    {
        world = Task.Run(createWorld);
        window = Task.Run(() =>
        {
            var placement = loadPlacement();
            var (width, height) = placement is null ? windowSize : (placement.Width, placement.Height);
            var scale = Letterbox.Fit(width, height, Vector2.Zero).Scale;
            return (placement, FontSource.Load(dataFolder, FontSet.SizeFor(scale)));
        });
    }

    /// <summary>The world, once built; an error in building it is thrown here.</summary>
    public World World => world.GetAwaiter().GetResult();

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
