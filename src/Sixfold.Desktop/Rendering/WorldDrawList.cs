using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>
/// Everything the world pass draws in one frame, in order, with the view. Two equal lists make the same
/// picture, which is how a world that stands still is recognised. Its storage is reused from frame to frame.
/// </summary>
internal sealed class WorldDrawList
{
    private readonly List<MeshDraw> draws = [];

    public WorldView View { get; private set; }

    public ReadOnlySpan<MeshDraw> Draws => CollectionsMarshal.AsSpan(draws);

    public void Reset(WorldView view)
    {
        View = view;
        draws.Clear();
    }

    public void Add(MeshDraw draw) => draws.Add(draw);

    public bool SameAs(WorldDrawList other) => View == other.View && Draws.SequenceEqual(other.Draws);
}
