namespace Sixfold.Engine.Input;

/// <summary>The running engine's touch input.</summary>
public static class Touches
{
    public static int Count => World.Current.Touches.TouchCount;

    /// <summary>The touch with the given index; only index 0 exists.</summary>
    public static Touch Get(int index)
    {
        var input = World.Current.Touches;
        if (index != 0 || input.TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No touch with this index is on the screen.");
        }

        return input.Current;
    }
}
