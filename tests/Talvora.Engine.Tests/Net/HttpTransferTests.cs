/*
 * Runs HttpTransfer against real sockets on the loopback address and checks the result, response
 * code, error text and received bytes. Most tests talk to a LoopbackServer, whose path prefix
 * selects the behaviour, such as honouring or ignoring a Range; the tests for refused and silent
 * connections open their own TcpListener. A transfer is configured first, then started with Send,
 * and Finish is called before its outcome is read, except where a test polls it. Failures are
 * expected in Result and Error, not as exceptions from Send or Finish.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Talvora.Engine.Net;

namespace Talvora.Engine.Tests.Net;

public sealed class HttpTransferTests : IAsyncLifetime
{
    /// <summary>
    /// The cast keeps the low eight bits, so byte 10 is 70 and byte 1000 is 7000 mod 256 = 88.
    /// Seven is odd, so values repeat only every 256 bytes, and a piece joined at a wrong offset
    /// shows up unless it is off by a multiple of 256.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7))];
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test. xUnit makes a new instance of
    /// the class for each test, so server and folder are not shared between tests.
    /// </summary>
    private LoopbackServer _server = null!;
    private readonly TempFolder _folder = new();

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync();
        _server.Files["body.bin"] = Body;
        _server.Files["words.json"] = Encoding.UTF8.GetBytes("""{"items":["國中"]}""");
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public void GetReceivesTheBodyAndProgressReachesOne()
    {
        using var transfer = HttpTransfer.Get(_server.Url("/files/body.bin")).Send();
        var seen = new List<float>();
        // Samples progress while the transfer runs. A fast transfer may leave few samples or none,
        // and the checks on the list below hold for an empty list too.
        while (transfer.KeepWaiting)
        {
            seen.Add(transfer.DownloadProgress);
            Thread.Sleep(1);
        }

        Assert.Equal(TransferResult.Success, transfer.Result);
        Assert.Equal(200, transfer.ResponseCode);
        Assert.Equal("", transfer.Error);
        Assert.Equal(Body, transfer.Data);
        Assert.Equal(Body.Length, transfer.DownloadedBytes);
        Assert.Equal(1f, transfer.DownloadProgress);
        Assert.All(seen, progress => Assert.InRange(progress, 0f, 1f));
        // Equal to its own sorted copy, so progress never went backwards; repeated values are
        // allowed.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void TextIsDecodedAsUtf8()
    {
        using var transfer = HttpTransfer.Get(_server.Url("/files/words.json")).Send().Finish();

        Assert.Equal("""{"items":["國中"]}""", transfer.Text);
    }

    [Fact]
    public void HeadAnswersContentLengthWithoutABody()
    {
        using var transfer = HttpTransfer.Head(_server.Url("/files/body.bin")).Send().Finish();

        Assert.Equal(TransferResult.Success, transfer.Result);
        // Header names are looked up in two spellings, neither the usual one, to show that case
        // does not matter in the method or in the dictionary.
        Assert.Equal(Body.Length.ToString(), transfer.GetResponseHeader("CONTENT-LENGTH"));
        Assert.Equal(Body.Length.ToString(), transfer.ResponseHeaders["content-length"]);
        Assert.Empty(transfer.Data);
        // A finished HEAD counts as complete although the announced 300,000 bytes were not sent.
        Assert.Equal(1f, transfer.DownloadProgress);
    }

    [Fact]
    public void RangeRequestAnswers206WithThePartialBody()
    {
        using var transfer = HttpTransfer.GetBytes(_server.Url("/files/body.bin"));
        transfer.SetRequestHeader("Range", "bytes=10-19");
        transfer.Send().Finish();

        Assert.Equal(TransferResult.Success, transfer.Result);
        Assert.Equal(206, transfer.ResponseCode);
        // The Range header includes its last byte while a C# range excludes its end, so
        // bytes=10-19 and 10..20 both mean ten bytes.
        Assert.Equal(Body[10..20], transfer.Data);
        Assert.Equal($"bytes 10-19/{Body.Length}", transfer.GetResponseHeader("Content-Range"));
        Assert.Equal(1f, transfer.DownloadProgress);
    }

    [Fact]
    public void ServerIgnoringRangeIsRecognisedBy200()
    {
        using var transfer = HttpTransfer.GetBytes(_server.Url("/norange/body.bin"));
        transfer.SetRequestHeader("Range", "bytes=10-19");
        transfer.Send().Finish();

        // The request itself succeeds, so a caller can tell the whole body from the requested part
        // only by the 200 and the absent Content-Range.
        Assert.Equal(200, transfer.ResponseCode);
        Assert.Null(transfer.GetResponseHeader("Content-Range"));
        Assert.Equal(Body, transfer.Data);
    }

    /// <summary>
    /// Rows give the server path and the bytes already on disk. The 0xEE row is not a beginning of
    /// Body, so it passes only if the old content is replaced when the server sends everything. The
    /// empty file leaves nothing to resume, even where ranges are supported.
    /// </summary>
    public static TheoryData<string, byte[]> PartialFiles() => new()
    {
        { "/files/body.bin", Body[..1000] },
        { "/norange/body.bin", Body[..1000] },
        { "/norange/body.bin", [.. Enumerable.Repeat((byte)0xEE, 5000)] },
        { "/files/body.bin", [] },
    };

    [Theory]
    [MemberData(nameof(PartialFiles))]
    public void FileDownloadResumesOnlyWhenTheServerSendsTheTail(string path, byte[] partial)
    {
        var file = _folder.File(Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(file, partial);

        using var transfer = HttpTransfer.GetFile(_server.Url(path), file, resume: true).Send().Finish();

        Assert.Equal(TransferResult.Success, transfer.Result);
        Assert.Equal(Body, File.ReadAllBytes(file));
        // With 1000 bytes on disk under /files/, the answer is 206, ResumedFrom is 1000 and
        // DownloadedBytes is 299,000. In the other rows the answer is 200, with 0 and 300,000.
        var resumed = path.StartsWith("/files/") && partial.Length > 0;
        Assert.Equal(resumed ? 206 : 200, transfer.ResponseCode);
        Assert.Equal(resumed ? partial.Length : 0, transfer.ResumedFrom);
        Assert.Equal(Body.Length - transfer.ResumedFrom, transfer.DownloadedBytes);
        Assert.Equal(1f, transfer.DownloadProgress);
    }

    [Fact]
    public void FileDownloadAnsweredWithAnotherRangeFailsAndKeepsThePartialFile()
    {
        var file = _folder.File(Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(file, Body[..1000]);

        // The server sends bytes from 100 on although the file ends at 1000. Appending them would
        // corrupt the file, so the transfer must fail and leave the 1000 bytes for a later
        // attempt.
        using var transfer = HttpTransfer.GetFile(_server.Url("/wrongrange/body.bin"), file, resume: true).Send().Finish();

        Assert.Equal(TransferResult.ProtocolError, transfer.Result);
        Assert.Equal(206, transfer.ResponseCode);
        Assert.Contains("starts at byte 100, not at 1000", transfer.Error);
        Assert.Equal(Body[..1000], File.ReadAllBytes(file));
    }

    [Fact]
    public void RefusedPortIsAConnectionErrorWithItsText()
    {
        // Port 0 lets the system choose a free port; stopping the listener leaves a port number
        // where nothing listens.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        using var transfer = HttpTransfer.Get($"http://127.0.0.1:{port}/x").Send().Finish();

        Assert.Equal(TransferResult.ConnectionError, transfer.Result);
        Assert.Equal(0, transfer.ResponseCode);
        Assert.Contains("refused", transfer.Error, StringComparison.OrdinalIgnoreCase);
        Assert.True(transfer.DownloadProgress < 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AServerThatGoesSilentEndsTheTransferAfterTheIdleTimeout(bool sendsHeaders)
    {
        // Accepts, reads the request, then answers nothing more (or only the start of an answer).
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var silent = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            if (sendsHeaders)
            {
                // Announces 1000 bytes but sends only the seven of "partial", so the client has
                // its headers and waits in the middle of the body.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\npartial"u8.ToArray());
            }

            // Keeps the connection open far beyond the 300 ms idle timeout. Leaving the block
            // would dispose the client and close the connection, ending the transfer for a
            // different reason.
            await Task.Delay(TimeSpan.FromSeconds(20));
        });

        using var transfer = HttpTransfer.Get($"http://127.0.0.1:{port}/x");
        transfer.IdleTimeout = TimeSpan.FromMilliseconds(300);
        transfer.Send().Finish();

        Assert.Equal(TransferResult.ConnectionError, transfer.Result);
        Assert.Contains("no answer for 0.3 s", transfer.Error);
        listener.Stop();
        // Not awaited, since the delay would hold the test for up to 20 seconds.
        _ = silent;
    }

    [Fact]
    public void NotFoundIsAProtocolErrorWithItsText()
    {
        using var transfer = HttpTransfer.Get(_server.Url("/files/missing.bin")).Send().Finish();

        Assert.Equal(TransferResult.ProtocolError, transfer.Result);
        Assert.Equal(404, transfer.ResponseCode);
        Assert.Contains("404", transfer.Error);
        Assert.Contains("Not Found", transfer.Error);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void AddressThatIsNotHttpFailsTheTransferNotTheCaller(string url)
    {
        // Neither Get nor Send may throw for these addresses; the fault arrives in Result, with
        // the address in the error text.
        using var transfer = HttpTransfer.Get(url).Send().Finish();

        Assert.Equal(TransferResult.ConnectionError, transfer.Result);
        Assert.Contains(url, transfer.Error);
    }

    [Fact]
    public void QueryTextNeverReachesErrorTextOrDescription()
    {
        // Account calls carry key texts in the query.
        using var transfer = HttpTransfer.Put("ftp://127.0.0.1/update?id=SECRETKEY", "{}", "application/json").Send().Finish();

        Assert.Equal(TransferResult.ConnectionError, transfer.Result);
        Assert.DoesNotContain("SECRETKEY", transfer.Error);
        Assert.DoesNotContain("SECRETKEY", transfer.ToString());
        Assert.Contains("ftp://127.0.0.1/update", transfer.Error);
    }

    [Theory]
    [InlineData("PUT")]
    [InlineData("POST")]
    public void UploadSendsUtf8BodyWithItsContentType(string method)
    {
        var url = _server.Url("/echo");
        var body = """{"name":"小明"}""";
        using var transfer = (method == "PUT" ? HttpTransfer.Put(url, body, "application/json") : HttpTransfer.Post(url, body, "application/json")).Send().Finish();

        Assert.Equal(TransferResult.Success, transfer.Result);
        // The echo returns the content type as received, so this also shows that no charset was
        // added to it.
        Assert.Equal($"{method} application/json {body}", transfer.Text);
    }

    [Fact]
    public void HeaderWithALineBreakIsRefused()
    {
        using var transfer = HttpTransfer.Get(_server.Url("/files/body.bin"));

        // Refused when the header is set, before anything is sent.
        Assert.Throws<ArgumentException>(() => transfer.SetRequestHeader("X-Note", "a\r\nInjected: yes"));
    }

    [Theory]
    [InlineData(true, "Request aborted")]
    [InlineData(false, "Request timeout")]
    public void StalledTransferEndsAsConnectionErrorWhenAbortedOrTimedOut(bool abort, string error)
    {
        // This path announces 100 bytes, sends one and then waits, so the transfer cannot finish
        // by itself.
        using var transfer = HttpTransfer.Get(_server.Url("/stall"));
        if (!abort)
        {
            transfer.Timeout = TimeSpan.FromMilliseconds(200);
        }

        transfer.Send();
        // Waits for that one byte, so the abort strikes a transfer that is already receiving its
        // body. The timeout case skips the loop.
        while (abort && transfer.DownloadedBytes == 0)
        {
            Thread.Sleep(1);
        }

        if (abort)
        {
            Assert.False(transfer.IsDone);
            transfer.Abort();
        }

        transfer.Finish();

        Assert.Equal(TransferResult.ConnectionError, transfer.Result);
        // The overall Timeout has its own text, distinct from the "no answer for" message of the
        // idle timeout.
        Assert.Equal(error, transfer.Error);
    }
}
