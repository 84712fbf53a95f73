using Microsoft.Extensions.Hosting;

namespace Talvora.UserInfo;

/// <summary>A running user-info service.</summary>
public sealed class UserInfoHost : IAsyncDisposable
{
    private readonly WebApplication _app;
    private int _stopped;

    internal UserInfoHost(WebApplication app, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        Addresses = addresses;
    }

    /// <summary>The bound addresses, with the real port, such as http://127.0.0.1:41234/.</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The first bound address.</summary>
    public Uri Address => Addresses[0];

    /// <summary>The base URL clients use: the address plus "tarnwick-bg/user-info/".</summary>
    public Uri ServiceUrl => new(Address, UserInfoServer.BasePath);

    /// <summary>Completes when the service has been asked to stop (Ctrl+C, SIGTERM or <see cref="StopAsync"/>).</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => _app.WaitForShutdownAsync(cancellationToken);

    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 0)
            await _app.StopAsync(cancellationToken);
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        await _app.DisposeAsync();
    }
}
