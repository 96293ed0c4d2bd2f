namespace Sixfold.Engine.Timing;

/// <summary>A wait of a number of seconds of scaled time, measured from the moment of the yield. Reusable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
