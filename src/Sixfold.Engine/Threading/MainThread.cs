namespace Sixfold.Engine.Threading;

public static class MainThread
{
    /// <summary>Blocks the main thread, and with it every update and sequence, for a number of milliseconds.</summary>
    public static void Sleep(int milliseconds) => World.Current.Sleeper.Sleep(milliseconds);
}
