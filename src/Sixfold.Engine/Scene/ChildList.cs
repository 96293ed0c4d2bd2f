namespace Sixfold.Engine.Scene;

/// <summary>
/// A read-only view of an object's children as they are when it is taken: adding, removing or
/// re-parenting during a loop over it is safe (the object copies its children before it changes them
/// once a view is out), and a loop allocates nothing.
/// </summary>
public readonly struct ChildList
{
    private readonly GameObject[] items;
    private readonly int count;

    internal ChildList(GameObject[] items, int count)
    {
        this.items = items;
        this.count = count;
    }

    public int Count => count;

    public GameObject this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
            return items[index];
        }
    }

    public ReadOnlySpan<GameObject>.Enumerator GetEnumerator() => new ReadOnlySpan<GameObject>(items, 0, count).GetEnumerator();
}
