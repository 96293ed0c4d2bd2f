using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>
/// The system's requests to quit (SIGTERM at a shutdown or a logout, SIGINT from Ctrl+C in a terminal,
/// SIGHUP when that terminal closes), taken as the player closing the window: the loop ends after its
/// frame, the saves still on their way are written and the session's recording is finished. Left to
/// the system, they would end the process mid-frame, losing the saves not yet written and the end of
/// the recording. A second request ends the program at once, in case the game no longer answers.
/// </summary>
internal sealed class QuitRequests : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = [];
    private int requests;

    public QuitRequests()
    {
        foreach (var signal in Signals)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, Handle));
        }
    }

    /// <summary>True once the system has asked the game to quit.</summary>
    public bool Asked => Volatile.Read(ref requests) > 0;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref requests) == 1;
}
