using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// A request to end the program from outside (a logout or shutdown, `kill`, Ctrl+C in a terminal, the terminal
/// closing) ends it the way closing the window does: the game loop stops after its frame and the world closes,
/// so the run in progress is banked and the store flushed. A second request while the first is still being
/// honoured ends the program at once, for a game that no longer reaches the end of its frame.
/// </summary>
public sealed class TerminationSignals : IDisposable
{
    private static readonly PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _requests;

    private TerminationSignals(Action quit, TextWriter log)
    {
        foreach (var signal in signals)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref _requests) > 1) return;
                context.Cancel = true;
                log.WriteLine($"Zorvik: asked to end ({context.Signal}); closing as the window would.");
                quit();
            }));
        }
    }

    /// <summary>Calls <paramref name="quit"/> on the first termination request, from the signal's own thread.</summary>
    public static TerminationSignals Handle(Action quit, TextWriter log) => new(quit, log);

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
