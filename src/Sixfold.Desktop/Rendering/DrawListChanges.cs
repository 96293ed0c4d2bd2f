namespace Sixfold.Desktop;

/// <summary>
/// Finds where two frames' lists of draws make different pixels. Each draw has an owner (the object
/// or element it shows, at most one draw each) and the pixel bounds it covers. A pixel outside the
/// bounds of every draw that changed, appeared or went is covered by the same draws in the same order
/// in both frames, and so keeps its colour: order counts where solids fade or meet at equal depth, and
/// wherever the overlay blends. A draw that kept its look but was drawn in another order than before,
/// relative to one before it in the list, is changed too.
/// </summary>
internal sealed class DrawListChanges<T>
    where T : IEquatable<T>
{
    private readonly Dictionary<object, int> earlier = new(ReferenceEqualityComparer.Instance);
    private bool[] matched = [];

    /// <summary>Adds the changed bounds to <paramref name="into"/>; false when an owner has two draws in one list, and the lists cannot be matched.</summary>
    public bool AddChanges(DrawRun<T> now, DrawRun<T> before, ChangedRegions into)
    {
        earlier.Clear();
        for (var j = 0; j < before.Owners.Length; j++)
        {
            if (!earlier.TryAdd(before.Owners[j], j))
            {
                return false;
            }
        }

        if (matched.Length < before.Owners.Length)
        {
            matched = new bool[before.Owners.Length * 2];
        }

        Array.Clear(matched, 0, before.Owners.Length);
        var latest = -1;
        for (var i = 0; i < now.Owners.Length; i++)
        {
            if (!earlier.TryGetValue(now.Owners[i], out var j))
            {
                into.Add(now.Bounds[i]);
                continue;
            }

            if (matched[j])
            {
                return false;
            }

            matched[j] = true;
            if (!now.Draws[i].Equals(before.Draws[j]))
            {
                into.Add(now.Bounds[i]);
                into.Add(before.Bounds[j]);
            }
            else if (j < latest)
            {
                into.Add(now.Bounds[i]);
            }

            latest = Math.Max(latest, j);
        }

        for (var j = 0; j < before.Owners.Length; j++)
        {
            if (!matched[j])
            {
                into.Add(before.Bounds[j]);
            }
        }

        return true;
    }
}
