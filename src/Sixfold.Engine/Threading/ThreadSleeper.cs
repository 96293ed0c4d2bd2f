/*
 * Blocks the calling thread for real, where RecordingSleeper only notes the request.
 */
namespace Sixfold.Engine.Threading;

public sealed class ThreadSleeper : ISleeper
{
    public void Sleep(int milliseconds) => Thread.Sleep(milliseconds);
}
