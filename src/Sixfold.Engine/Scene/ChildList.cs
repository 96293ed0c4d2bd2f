namespace Sixfold.Engine.Scene;

/// <summary>
/// A read-only view of an object's children taken when the list last changed, so that adding,
/// removing or re-parenting during a loop over it is safe and a loop allocates nothing.
/// </summary>
public readonly struct ChildList
{
    private readonly GameObject[] items;

    internal ChildList(GameObject[] items) => this.items = items;

    public int Count => items.Length;

    public GameObject this[int index] => items[index];

    public ReadOnlySpan<GameObject>.Enumerator GetEnumerator() => new ReadOnlySpan<GameObject>(items).GetEnumerator();
}
