namespace Sixfold.Desktop;

/// <summary>
/// The parts of the frame that must be drawn again, as a few rectangles: each one added is merged into
/// one it meets, or lies close to, so that drawing the rectangles costs little more than their area;
/// no two lie within <see cref="Gap"/> pixels of each other. Past <see cref="MaxCount"/>, the two whose
/// merging adds the least area are merged.
/// </summary>
internal sealed class ChangedRegions
{
    public const int MaxCount = 6;

    /// <summary>The fewest pixels between two rectangles: each one's edges can be drawn again without touching another.</summary>
    public const int Gap = 4;

    /// <summary>Two rectangles are merged when the pixels their union adds are fewer than this.</summary>
    private const long NearArea = 64 * 64;

    private readonly PixelRect[] rects = new PixelRect[MaxCount + 1];
    private PixelRect frame;

    public int Count { get; private set; }

    public PixelRect this[int index] => rects[index];

    /// <summary>The pixels of all the rectangles, counting twice none of them (they do not overlap).</summary>
    public long Area
    {
        get
        {
            long area = 0;
            for (var i = 0; i < Count; i++)
            {
                area += rects[i].Area;
            }

            return area;
        }
    }

    /// <summary>Starts a frame: nothing changed yet, and nothing outside <paramref name="bounds"/> is kept.</summary>
    public void Reset(PixelRect bounds)
    {
        frame = bounds;
        Count = 0;
    }

    public void Add(PixelRect changed)
    {
        var rect = changed.Intersection(frame);
        if (rect.IsEmpty)
        {
            return;
        }

        // A merged rectangle can now meet others, so merge until it meets none.
        for (var i = 0; i < Count; i++)
        {
            if (ShouldMerge(rects[i], rect))
            {
                rect = rect.Union(rects[i]);
                RemoveAt(i);
                i = -1;
            }
        }

        rects[Count++] = rect;
        if (Count > MaxCount)
        {
            MergeClosestPair();
        }
    }

    private static bool ShouldMerge(PixelRect a, PixelRect b) =>
        a.Grown(Gap).Meets(b) || a.Union(b).Area - a.Area - b.Area < NearArea;

    private void MergeClosestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var added = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                if (added < least)
                {
                    (first, second, least) = (i, j, added);
                }
            }
        }

        var merged = rects[first].Union(rects[second]);
        RemoveAt(second);
        RemoveAt(first);
        Add(merged);
    }

    private void RemoveAt(int index)
    {
        Count--;
        rects[index] = rects[Count];
    }
}
