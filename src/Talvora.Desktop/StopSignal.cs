using System.Runtime.InteropServices;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Desktop;

/// <summary>
/// SIGTERM (a service manager, a container, <c>kill</c>) and Ctrl+C. Before the game runs there is nothing
/// to save, so the process ends at once with code 0; once it runs, the next frame quits it as closing the
/// window does, so the preferences are saved. A second signal ends the process at once.
/// </summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile DesktopHost? _host;
    private volatile bool _requested;

    public StopSignal()
    {
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle), PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle)];
    }

    /// <summary>Raised on the signal's thread with the signal's name, for the log.</summary>
    public event Action<string>? Received;

    /// <summary>From now on a signal quits <paramref name="host"/> on its own thread instead of ending the process.</summary>
    public void Attach(DesktopHost host)
    {
        var element = new GameObject(nameof(StopSignal));
        Component.DontDestroyOnLoad(element);
        element.AddComponent<Watcher>().signal = this;
        _host = host;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        Received?.Invoke(context.Signal.ToString());
        if (_host is null || _requested)
        {
            Environment.Exit(0);
        }

        _requested = true;
    }

    /// <summary>Quits the host on the main thread, where the frame loop and the preference store live.</summary>
    private sealed class Watcher : Component
    {
        public StopSignal? signal;

        protected override void Update()
        {
            if (signal is { _requested: true, _host: { } host })
            {
                enabled = false;
                host.Quit(0);
            }
        }
    }
}
