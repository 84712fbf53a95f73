/*
 * Runs the serve command as a separate process over a temporary root with one large bundle and a
 * small catalogue. One test sends SIGTERM while downloads and catalogue requests are running, and
 * expects whole files and exit code 0. The other starts the program with a missing root or a taken
 * port, and expects one line of output and exit code 1. ServerProcess starts and signals the
 * program and collects its output.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Talvora.Tests.Servers;

namespace Talvora.Content.Tests;

/// <summary><c>talvora-content serve</c> as a program: how it starts, refuses and stops.</summary>
public sealed class ServeCommandTests : IDisposable
{
    private const string BundlePath = "28/production/Android/bundles/big.0123456789abcdef0123456789abcdef.bundle";
    private const string CataloguePath = "28/production/Android/AssetBundleList.json";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "talvora-serve-cmd-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// 12 MiB, or 12,582,912 bytes. Read at most 64 KiB at a time with a 4 ms pause, it takes at
    /// least 192 reads, so a download is far from done when its first bytes arrive.
    /// </summary>
    private readonly byte[] _bundle = RandomNumberGenerator.GetBytes(12 << 20);

    public ServeCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "28/production/Android/bundles"));
        File.WriteAllBytes(Path.Combine(_root, BundlePath), _bundle);
        File.WriteAllText(Path.Combine(_root, CataloguePath), "{\"items\":[]}");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task SigtermUnderLoadFinishesEveryDownloadInFlightAndExitsZero()
    {
        using var server = await ServerProcess.StartAsync("talvora-content", "serve", "--root", _root, "--urls", "http://127.0.0.1:0");
        using var http = new HttpClient();
        // Slow readers keep their downloads in flight across the signal; quick catalogue requests load the server meanwhile.
        var firstBytes = Enumerable.Range(0, 4).Select(_ => new TaskCompletionSource()).ToArray();
        var downloads = firstBytes.Select(started => SlowDownloadAsync(http, new Uri(server.Url, BundlePath), started)).ToArray();
        var load = Enumerable.Range(0, 3).Select(_ => Task.Run(() =>
            server.RequestUntilStoppedAsync(client => client.GetAsync(new Uri(server.Url, CataloguePath))))).ToArray();
        // The signal must wait until all four downloads have data; sent earlier, it could find a
        // request not yet accepted.
        await Task.WhenAll(firstBytes.Select(started => started.Task));

        server.Signal(ServerProcess.SIGTERM);

        foreach (var body in await Task.WhenAll(downloads))
            Assert.True(body.AsSpan().SequenceEqual(_bundle), $"a download was cut at {body.Length} of {_bundle.Length} bytes");
        // Each loop ends when the server stops taking requests. Awaiting them also brings out an
        // answer that was cut, and a count above zero shows that the loop really loaded the
        // server.
        Assert.All(await Task.WhenAll(load), answered => Assert.True(answered > 0));
        Assert.Equal(0, await server.WaitForExitAsync(TimeSpan.FromSeconds(15)));
    }

    /// <summary>
    /// The root and port are known only inside the test, so the cases carry placeholders that Fill
    /// replaces in both the arguments and the expected message.
    /// </summary>
    public static TheoryData<string, string[]> Refusals => new()
    {
        { "error: content root {missing} does not exist", ["serve", "--root", "{missing}", "--urls", "http://127.0.0.1:0"] },
        { "error: address 127.0.0.1:{port} is in use; choose another with --urls", ["serve", "--root", "{root}", "--urls", "http://127.0.0.1:{port}"] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AStartThatCannotServeEndsWithOneLineAndCodeOne(string message, string[] arguments)
    {
        // Holds its port for the whole test, so the second case finds it in use. The number exists
        // only after Start.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var missing = Path.Combine(_root, "nothing-here");
        string Fill(string text) => text.Replace("{missing}", missing).Replace("{root}", _root).Replace("{port}", port);

        // Run, not StartAsync, which throws when the program exits without announcing an address.
        using var server = ServerProcess.Run("talvora-content", [.. arguments.Select(Fill)]);

        Assert.Equal(1, await server.WaitForExitAsync(TimeSpan.FromSeconds(30)));
        // Output joins both streams, so equality also rules out any further line, such as a stack
        // trace.
        Assert.Equal(Fill(message), server.Output.Trim());
    }

    private static async Task<byte[]> SlowDownloadAsync(HttpClient http, Uri url, TaskCompletionSource started)
    {
        // Returns once the headers are in. By default GetAsync would buffer the whole body at full
        // speed and the pauses below would slow nothing.
        using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
        response.EnsureSuccessStatusCode();
        await using var stream = await response.Content.ReadAsStreamAsync();
        using var body = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int read; (read = await stream.ReadAsync(buffer)) > 0;)
        {
            body.Write(buffer, 0, read);
            // Runs for each chunk but only the first call counts; SetResult would throw on the
            // second.
            started.TrySetResult();
            await Task.Delay(4);
        }
        return body.ToArray();
    }
}
