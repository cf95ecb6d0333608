using System.Runtime.InteropServices;

namespace Ombrix.Desktop;

/// <summary>Turns the system's requests to end the process into an orderly end, so that nothing unsaved is lost.</summary>
internal sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    /// <param name="end">Called on another thread.</param>
    public EndSignals(Action end)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Whoever presses Ctrl+C again does not want to wait.
                context.Cancel = Interlocked.Increment(ref _received) == 1 || signal != PosixSignal.SIGINT;
                end();
            }));
        }
    }

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());
}
