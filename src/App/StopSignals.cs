using System.Runtime.InteropServices;
using Platform.Logging;

namespace App;

/// <summary>
/// SIGINT (Ctrl+C) and SIGTERM close the App the way closing its window does: the signal's default
/// (ending the process on the spot) is cancelled and the stop action runs instead. A signal that
/// comes before the App is up is kept and acted on once <see cref="OnStop"/> is given the action.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly Log _log;
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Lock _lock = new();
    private Action? _stop;
    private bool _requested;

    public StopSignals(Log log)
    {
        _log = log;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];
    }

    /// <summary>Runs <paramref name="stop"/> at the next signal, or now when one came already.</summary>
    public void OnStop(Action stop)
    {
        lock (_lock)
        {
            _stop = stop;
            if (!_requested) return;
        }
        stop();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        Action? stop;
        lock (_lock)
        {
            _requested = true;
            stop = _stop;
        }
        _log.Info($"{context.Signal} received; the App closes");
        stop?.Invoke();
    }
}
