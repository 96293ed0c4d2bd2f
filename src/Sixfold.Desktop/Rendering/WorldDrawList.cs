using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>
/// Everything the world pass draws in one frame, in order, with the view. Two equal lists make the same
/// picture, which is how a world that stands still is recognised. Beside each draw it keeps the object
/// drawn and the pixels the solid may cover, to find what changed in a world that moves. Its storage is
/// reused from frame to frame.
/// </summary>
internal sealed class WorldDrawList
{
    private readonly List<MeshDraw> draws = [];
    private readonly List<object> owners = [];
    private readonly List<PixelRect> bounds = [];

    public WorldView View { get; private set; }

    public ReadOnlySpan<MeshDraw> Draws => CollectionsMarshal.AsSpan(draws);

    public ReadOnlySpan<PixelRect> Bounds => CollectionsMarshal.AsSpan(bounds);

    public DrawRun<MeshDraw> All => new(CollectionsMarshal.AsSpan(owners), Draws, Bounds);

    public void Reset(WorldView view)
    {
        View = view;
        draws.Clear();
        owners.Clear();
        bounds.Clear();
    }

    public void Add(object owner, MeshDraw draw, PixelRect pixels)
    {
        draws.Add(draw);
        owners.Add(owner);
        bounds.Add(pixels);
    }

    public bool SameAs(WorldDrawList other) => View == other.View && Draws.SequenceEqual(other.Draws);
}
