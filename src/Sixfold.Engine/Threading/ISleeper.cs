namespace Sixfold.Engine.Threading;

/// <summary>Blocks the main thread; headless runs record the request instead.</summary>
public interface ISleeper
{
    void Sleep(int milliseconds);
}
