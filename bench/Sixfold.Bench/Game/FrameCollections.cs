using System.Globalization;

namespace Sixfold.Bench.Game;

/// <summary>
/// How many collections of each generation have run, so that a slow frame can tell whether one of
/// them fell into it. A generation's count includes the older ones' (a gen-1 collection also
/// collects gen 0), so each figure here counts only the collections whose oldest generation it is.
/// </summary>
internal readonly record struct FrameCollections(int Gen0, int Gen1, int Gen2)
{
    public static FrameCollections None => default;

    public static FrameCollections Now()
    {
        var gen2 = GC.CollectionCount(2);
        var gen1 = GC.CollectionCount(1);
        return new FrameCollections(GC.CollectionCount(0) - gen1, gen1 - gen2, gen2);
    }

    /// <summary>The counts now; read in full only when a collection has run since these, so that a frame costs one call.</summary>
    public FrameCollections Current() => GC.CollectionCount(0) == Gen0 + Gen1 + Gen2 ? this : Now();

    public static FrameCollections operator -(FrameCollections after, FrameCollections before) =>
        new(after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2);

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Gen0} gen-0, {Gen1} gen-1, {Gen2} gen-2");
}
