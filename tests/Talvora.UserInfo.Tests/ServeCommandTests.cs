/*
 * Launches talvora-userinfo as a separate process and judges it from outside, by HTTP answers,
 * exit code and printed output. The shutdown test uses TrickledBody and two completion sources to
 * keep one request half sent while the signal arrives. The two start-up failure tests use Run
 * instead of StartAsync, because the process is expected to end without serving. The tests pass
 * the same data folder field, which Dispose removes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talvora.Tests.Servers;

namespace Talvora.UserInfo.Tests;

/// <summary><c>talvora-userinfo</c> as a program: how it refuses a used address and how it stops.</summary>
public sealed class ServeCommandTests : IDisposable
{
    private const string CheckBody = "{\"uid\":\"device-1\"}";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "talvora-userinfo-cmd-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder, so it may be missing when the program ended early, and
        // Directory.Delete would then throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task SigtermUnderLoadAnswersTheRequestsInFlightAndExitsZero()
    {
        using var server = await ServerProcess.StartAsync("talvora-userinfo", "--urls", "http://127.0.0.1:0", "--data-dir", _folder, "--rate-limit", "0");
        var check = new Uri(server.Url, "tarnwick-bg/user-info/check");
        // The body waits for the server's 100 Continue, which comes once the endpoint reads the body; half of it
        // is sent before the signal and the rest after it: the request is being answered throughout.
        var halfSent = new TaskCompletionSource();
        var signalled = new TaskCompletionSource();
        // By default the handler waits only a second for 100 Continue and then sends the body
        // anyway; on a slow machine halfSent could then be set before the endpoint reads.
        using var http = new HttpClient(new SocketsHttpHandler { Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        using var request = new HttpRequestMessage(HttpMethod.Put, check) { Content = new TrickledBody(CheckBody, halfSent, signalled.Task) };
        request.Headers.ExpectContinue = true;
        var slow = http.SendAsync(request);
        var load = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
            server.RequestUntilStoppedAsync(client => client.PutAsync(check, new StringContent(CheckBody, Encoding.UTF8, "application/json"))))).ToArray();
        // Signalling earlier could stop the server before it had taken up the slow request.
        await halfSent.Task;

        server.Signal(ServerProcess.SIGTERM);
        // The pause lets the shutdown get under way while the body is still incomplete; only then
        // is the second half released.
        await Task.Delay(300);
        signalled.SetResult();

        using var answer = await slow;
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.All(await Task.WhenAll(load), answered => Assert.True(answered > 0));
        Assert.Equal(0, await server.WaitForExitAsync(TimeSpan.FromSeconds(15)));
    }

    [Fact]
    public async Task AnAddressInUseEndsWithOneLineAndCodeOne()
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        // Port 0 lets the system choose, so the real port is known only after Start.
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        using var server = ServerProcess.Run("talvora-userinfo", "--urls", $"http://127.0.0.1:{port}", "--data-dir", _folder);

        Assert.Equal(1, await server.WaitForExitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal($"address 127.0.0.1:{port} is in use; choose another with --urls", server.Output.Trim());
    }

    [Fact]
    public async Task AContentRootThatCannotBeReadEndsWithOneLineAndCodeOne()
    {
        // This path is never created, which is what makes the content root unreadable.
        var missing = Path.Combine(_folder, "no-such-root");

        using var server = ServerProcess.Run("talvora-userinfo", "--urls", "http://127.0.0.1:0", "--data-dir", _folder, "--content", missing);

        Assert.Equal(1, await server.WaitForExitAsync(TimeSpan.FromSeconds(30)));
        var output = server.Output.Trim();
        Assert.StartsWith($"error: content root {missing} cannot be read: ", output, StringComparison.Ordinal);
        // The output is trimmed first, so a line break at its end does not count as a second line.
        Assert.DoesNotContain("\n", output, StringComparison.Ordinal);
    }

    /// <summary>A JSON body sent in two halves, the second only once the test lets it go.</summary>
    private sealed class TrickledBody(string json, TaskCompletionSource halfSent, Task release) : HttpContent
    {
        private readonly byte[] _bytes = Encoding.UTF8.GetBytes(json);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            // CheckBody is 18 bytes, so 9 go out before the signal and 9 after it.
            var half = _bytes.Length / 2;
            await stream.WriteAsync(_bytes.AsMemory(0, half));
            await stream.FlushAsync();
            halfSent.TrySetResult();
            await release;
            await stream.WriteAsync(_bytes.AsMemory(half));
        }

        protected override bool TryComputeLength(out long length)
        {
            // A known length lets the request carry Content-Length instead of being chunked.
            length = _bytes.Length;
            return true;
        }
    }
}
