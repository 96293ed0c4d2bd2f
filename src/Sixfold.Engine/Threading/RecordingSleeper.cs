namespace Sixfold.Engine.Threading;

/// <summary>Keeps the sleeps asked for, without sleeping, so that tests do not depend on the clock.</summary>
public sealed class RecordingSleeper : ISleeper
{
    private readonly List<int> sleeps = [];

    public IReadOnlyList<int> Sleeps => sleeps;

    public void Sleep(int milliseconds) => sleeps.Add(milliseconds);
}
