/*
 * Helps tests run server programs on loopback: one method picks a port for the server, the other
 * polls it until it answers over HTTP.
 */
using System.Net;
using System.Net.Sockets;

namespace Talvora.EndToEnd.Tests;

public static class Loopback
{
    public static int FreePort()
    {
        // Port 0 lets the system choose an unused port. The listener is disposed on return, which
        // releases the port for the server that is started next.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Polls until the URL answers at all (any status), or fails with what the server printed.</summary>
    public static async Task WaitUntilServingAsync(string url, ChildProcess server, TimeSpan timeout)
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            // Checked on each round, so a server that dies at startup fails at once with its
            // output instead of using up the timeout.
            if (server.HasExited)
                throw new InvalidOperationException($"{server.Name} ended with code {server.ExitCode} before serving:\n{server.Output}");
            try
            {
                using var response = await client.GetAsync(url);
                return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                await Task.Delay(100);
            }
        }
        throw new TimeoutException($"{server.Name} did not answer {url} within {timeout.TotalSeconds} s:\n{server.Output}");
    }
}
