using System.Runtime.InteropServices;

namespace Playcastle.Desktop.Hosting;

/// <summary>
/// Turns the system's requests to end the program (SIGTERM at shutdown, SIGHUP when the user logs out
/// or the terminal closes) into an orderly end of the run, so that the store is saved as on a close.
/// Left alone, either signal ends the process on the spot and the progress since the last save is lost.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];

    private EndSignals()
    {
    }

    public static EndSignals Catch(Action endRun)
    {
        var signals = new EndSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // The run ends at its next frame, through the same path as a closed window.
                    context.Cancel = true;
                    endRun();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without the signal cannot be sent it either.
            }
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
        _registrations.Clear();
    }
}
