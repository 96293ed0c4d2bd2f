using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Sixfold.Engine.Physics;

/// <summary>
/// Where each trigger volume was seen last, kept axis by axis, so that a moving volume is tested
/// against four triggers at once.
/// </summary>
internal sealed class TriggerPlaces
{
    private const int Lanes = 4;

    private float[] minX = [];
    private float[] minY = [];
    private float[] minZ = [];
    private float[] maxX = [];
    private float[] maxY = [];
    private float[] maxZ = [];

    public int Count { get; private set; }

    /// <summary>Room for <paramref name="count"/> triggers, each nowhere until set.</summary>
    public void Reset(int count)
    {
        var size = (count + Lanes - 1) / Lanes * Lanes;
        if (minX.Length < size)
        {
            size = Math.Max(size, minX.Length * 2);
            minX = new float[size];
            minY = new float[size];
            minZ = new float[size];
            maxX = new float[size];
            maxY = new float[size];
            maxZ = new float[size];
        }

        Count = count;
        for (var slot = 0; slot < minX.Length; slot++)
        {
            Set(slot, Bounds.Nowhere);
        }
    }

    public void Set(int slot, Bounds bounds)
    {
        minX[slot] = bounds.Min.X;
        minY[slot] = bounds.Min.Y;
        minZ[slot] = bounds.Min.Z;
        maxX[slot] = bounds.Max.X;
        maxY[slot] = bounds.Max.Y;
        maxZ[slot] = bounds.Max.Z;
    }

    /// <summary>Sets the bit of each trigger that overlaps <paramref name="place"/>, as <see cref="Bounds.Overlaps"/> does, and clears the others.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FindOverlapping(in Bounds place, Span<ulong> bits)
    {
        bits.Clear();
        var low = place.Min;
        var high = place.Max;
        for (var slot = 0; slot < Count; slot += Lanes)
        {
            var hit = Below(minX, slot, high.X) & Above(maxX, slot, low.X)
                & Below(minY, slot, high.Y) & Above(maxY, slot, low.Y)
                & Below(minZ, slot, high.Z) & Above(maxZ, slot, low.Z);
            bits[slot >> 6] |= (ulong)hit.ExtractMostSignificantBits() << (slot & 63);
        }

        // The lanes past the last trigger stand for none, whatever they hold.
        if (Count % 64 != 0)
        {
            bits[Count >> 6] &= (1UL << (Count & 63)) - 1;
        }
    }

    /// <summary>How many words of bits hold one for each trigger.</summary>
    public static int WordsFor(int count) => (count + 63) / 64;

    private static Vector128<float> Below(float[] edges, int slot, float limit) =>
        Vector128.LessThanOrEqual(Lane(edges, slot), Vector128.Create(limit));

    private static Vector128<float> Above(float[] edges, int slot, float limit) =>
        Vector128.GreaterThanOrEqual(Lane(edges, slot), Vector128.Create(limit));

    // Read without a bounds check: the arrays are a whole number of lanes long, past every slot read.
    private static Vector128<float> Lane(float[] edges, int slot) =>
        Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(edges), (nuint)slot);
}
