using Sixfold.Engine.Replay;

namespace Sixfold.Desktop;

/// <summary>
/// A session's recording, begun on workers while the window opens: its start (the data folder's
/// files read, the scene values written out, the old recordings cleared away) would otherwise hold the
/// window back by tens of milliseconds. The files are read first of all, and the world waits for
/// them (<see cref="WaitForFiles"/>) before it reads any, so that the recording holds them as they were.
/// </summary>
internal sealed class StartingRecording
{
    private readonly Task<IReadOnlyList<RecordedFile>> files;
    private readonly Task<SessionRecorder?> recorder;

    /// <param name="start">Makes the recorder from the files taken; null when the recording cannot be made.</param>
    public StartingRecording(string dataFolder, Func<IReadOnlyList<RecordedFile>, SessionRecorder?> start)
    {
        files = Task.Run(() => DataFolderSnapshot.Take(dataFolder));
        recorder = Task.Run(async () => start(await files.ConfigureAwait(false)));
    }

    /// <summary>The recorder, once started; an error in starting it is thrown here.</summary>
    public SessionRecorder? Recorder => recorder.GetAwaiter().GetResult();

    /// <summary>The recorder once its start is over, to close it whatever ended the session; null when the start failed.</summary>
    public SessionRecorder? Finished
    {
        get
        {
            Task.WaitAny(recorder);
            return recorder.IsCompletedSuccessfully ? recorder.Result : null;
        }
    }

    /// <summary>Waits until the data folder's files are taken; the world reads them only after this.</summary>
    public void WaitForFiles() => files.GetAwaiter().GetResult();
}
