/*
 * Checks over real HTTP what ContentServer serves and what it refuses. Each test gets its own
 * server on a loopback port and its own temporary tree: a bundle, a catalogue, a hidden build
 * folder, a file outside the root, and links that stay inside, leave or loop. Most tests go
 * through the shared HttpClient; the traversal cases use RawGetAsync, which writes the request
 * line itself.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Talvora.Content.Serving;

namespace Talvora.Content.Tests;

public sealed class ContentServerTests : IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "talvora-serve-" + Guid.NewGuid().ToString("N"));
    private readonly HttpClient _http = new();
    private ContentServer _server = null!;
    private byte[] _bundle = [];

    /// <summary>
    /// The root is a subfolder so that secret.txt can lie beside it, outside what is served, and
    /// still be deleted with the test's folder.
    /// </summary>
    private string Root => Path.Combine(_folder, "root");
    private const string BundlePath = "/28/production/Android/bundles/basic.0123456789abcdef0123456789abcdef.bundle";

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(Root, "28/production/Android/bundles"));
        // The cast keeps the low eight bits, so byte 10 is 70, byte 11 is 77 and byte 37 is 3 (259
        // - 256). Neighbouring bytes differ, so a range that is off by one fails the comparison.
        _bundle = Enumerable.Range(0, 5000).Select(i => (byte)(i * 7)).ToArray();
        await File.WriteAllBytesAsync(Path.Combine(Root, BundlePath.TrimStart('/')), _bundle);
        await File.WriteAllTextAsync(Path.Combine(Root, "28/production/Android/AssetBundleList.json"), "{\"items\":[]}");
        Directory.CreateDirectory(Path.Combine(Root, ".talvora-build"));
        await File.WriteAllTextAsync(Path.Combine(Root, ".talvora-build/state.json"), "{}");
        await File.WriteAllTextAsync(Path.Combine(_folder, "secret.txt"), "outside the root");
        File.CreateSymbolicLink(Path.Combine(Root, "28/escape.txt"), Path.Combine(_folder, "secret.txt"));
        // A link to a folder: /28/outside/secret.txt leaves the root in the middle of the path,
        // not at its last name.
        File.CreateSymbolicLink(Path.Combine(Root, "28/outside"), _folder);
        // Read as text this climbs to a file in the root; the operating system follows "up" first and leaves it.
        File.CreateSymbolicLink(Path.Combine(Root, "28/production/Android/up"), "../../..");
        // From its own folder "up" leads to the root, so "up/.." is the temporary folder and the
        // link ends at the real secret.txt. Cancelling "up/.." as text would give
        // 28/production/Android/secret.txt, inside the root.
        File.CreateSymbolicLink(Path.Combine(Root, "28/climb.txt"), "production/Android/up/../secret.txt");
        File.CreateSymbolicLink(Path.Combine(Root, "28/alias.bundle"), "production/Android/bundles/basic.0123456789abcdef0123456789abcdef.bundle");
        // These two links name each other, so following them never ends at a file; the request
        // must still get a plain 404.
        File.CreateSymbolicLink(Path.Combine(Root, "28/loop-a"), "loop-b");
        File.CreateSymbolicLink(Path.Combine(Root, "28/loop-b"), "loop-a");
        // The target is inside the root but in the hidden folder, so checking only that a link
        // stays in the root would let it through.
        File.CreateSymbolicLink(Path.Combine(Root, "28/hidden-link"), "../.talvora-build/state.json");
        // Port 0 lets the system pick a free port; the tests read the real one from Url.
        _server = await ContentServer.StartAsync(Root, "http://127.0.0.1:0");
    }

    public async Task DisposeAsync()
    {
        // The server stops before its folder goes. The recursive delete removes links without
        // following them, which matters because 28/outside points back at this folder.
        await _server.DisposeAsync();
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void BoundUrlCarriesTheRealPort()
    {
        var url = new Uri(_server.Url);
        Assert.Equal("127.0.0.1", url.Host);
        Assert.NotEqual(0, url.Port);
    }

    [Fact]
    public async Task HeadGivesTheFileLengthAndCachingHeaders()
    {
        using var response = await _http.SendAsync(new HttpRequestMessage(HttpMethod.Head, _server.Url + BundlePath));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // HEAD announces the 5000 bytes a GET would send, though the body itself is empty.
        Assert.Equal(_bundle.Length, response.Content.Headers.ContentLength);
        Assert.Equal("application/octet-stream", response.Content.Headers.ContentType?.MediaType);
        Assert.NotNull(response.Headers.ETag);
        Assert.Equal("bytes", Assert.Single(response.Headers.AcceptRanges));
        // 31536000 seconds are 365 days. Bundles may be kept that long without asking again,
        // unlike the catalogue.
        Assert.Equal("public, max-age=31536000, immutable", string.Join(", ", response.Headers.GetValues("Cache-Control")));
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task CataloguesAreRevalidatedEveryTime()
    {
        using var response = await _http.GetAsync(_server.Url + "/28/production/Android/AssetBundleList.json");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // no-cache still lets a client store the catalogue, but it must ask the server before
        // using its copy.
        Assert.True(response.Headers.CacheControl?.NoCache);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal("{\"items\":[]}", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData(10, 19)]
    [InlineData(0, 0)]
    [InlineData(4990, 4999)]
    public async Task RangeIsAnsweredWithExactlyThoseBytes(int from, int to)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, _server.Url + BundlePath);
        request.Headers.Range = new RangeHeaderValue(from, to);
        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        // Both ends of an HTTP range are inclusive, hence to + 1: 10-19 is ten bytes, 0-0 is one,
        // and 4990-4999 ends on the last byte.
        Assert.Equal(_bundle[from..(to + 1)], await response.Content.ReadAsByteArrayAsync());
        Assert.Equal($"bytes {from}-{to}/{_bundle.Length}", response.Content.Headers.ContentRange?.ToString());
    }

    [Fact]
    public async Task RangeReachingPastTheEndStopsAtTheLastByte()
    {
        // The loader asks for "bytes=N-<length>", one past the last position.
        var request = new HttpRequestMessage(HttpMethod.Get, _server.Url + BundlePath);
        // Asks for 4000-5000 where the last position is 4999; the answer must be the 1000 bytes
        // left, not a refusal.
        request.Headers.Range = new RangeHeaderValue(4000, _bundle.Length);
        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.PartialContent, response.StatusCode);
        Assert.Equal(_bundle[4000..], await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Covers a missing file, folders, the hidden folder, links that leave the root, loop or reach
    /// hidden files, and real files addressed as if they were folders.
    /// </summary>
    [Theory]
    [InlineData("/28/production/Android/nothing.bundle")]
    [InlineData("/28/production/Android/bundles/")]
    [InlineData("/28/production")]
    [InlineData("/.talvora-build/state.json")]
    [InlineData("/28/escape.txt")]
    [InlineData("/28/outside/secret.txt")]
    [InlineData("/28/climb.txt")]
    [InlineData("/28/loop-a")]
    [InlineData("/28/hidden-link")]
    [InlineData(BundlePath + "/")]
    [InlineData("/28/production/Android/AssetBundleList.json/")]
    [InlineData("/28/production/Android/AssetBundleList.json/x")]
    public async Task UnknownHiddenAndLinkedOutPathsAreNotFound(string path)
    {
        using var response = await _http.GetAsync(_server.Url + path);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }

    /// <summary>
    /// %2e is a dot, %2f a slash and %5c a backslash, so the cases try climbing and absolute paths
    /// both plainly and encoded.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/28/../../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/28/%2E%2E/%2e%2e/secret.txt")]
    [InlineData("/28/..%2fsecret.txt")]
    [InlineData("/28/%2e%2e%2f%2e%2e%2fsecret.txt")]
    [InlineData("/..%5csecret.txt")]
    [InlineData("//etc/passwd")]
    [InlineData("/%2fetc%2fpasswd")]
    public async Task TraversalNeverReachesAFileOutsideTheRoot(string rawPath)
    {
        // Sent raw over a socket so that no client tidies the path first.
        var (status, body) = await RawGetAsync(rawPath);

        // Any refusal will do, since the server may reject such a path as malformed or as not
        // found. The "root:" check looks for the usual start of /etc/passwd.
        Assert.NotEqual(200, status);
        Assert.DoesNotContain("outside the root", body);
        Assert.DoesNotContain("root:", body);
    }

    [Fact]
    public async Task AFileReachedThroughALinkInTheRootIsServedWhole()
    {
        using var response = await _http.GetAsync(_server.Url + "/28/alias.bundle");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(_bundle, await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task AWeakTagOfTheCurrentFileIsNotModified()
    {
        using var first = await _http.GetAsync(_server.Url + BundlePath);
        var tag = first.Headers.ETag!.Tag;

        var request = new HttpRequestMessage(HttpMethod.Get, _server.Url + BundlePath);
        // Tag holds the quoted value without a weakness prefix, so this sends a weak form of the
        // current tag. If-None-Match compares weakly, so it must match.
        request.Headers.TryAddWithoutValidation("If-None-Match", "W/" + tag);
        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.NotModified, response.StatusCode);
    }

    [Fact]
    public async Task ARangeInAnUnknownUnitIsIgnored()
    {
        var request = new HttpRequestMessage(HttpMethod.Get, _server.Url + BundlePath);
        // A unit the server does not know must give the whole file with 200, not a partial answer
        // or an error.
        request.Headers.TryAddWithoutValidation("Range", "items=0-5");
        using var response = await _http.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(_bundle, await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task OnlyGetAndHeadAreServed()
    {
        using var response = await _http.PostAsync(_server.Url + BundlePath, new StringContent("x"));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
    }

    /// <summary>
    /// Returns the status and the whole reply, headers included, as Body. "Connection: close" makes
    /// the server end the stream, without which ReadToEndAsync would wait on a kept-open
    /// connection. The status is the second word of the reply: "HTTP/1.1 404 Not Found" gives 404.
    /// </summary>
    private async Task<(int Status, string Body)> RawGetAsync(string rawPath)
    {
        var url = new Uri(_server.Url);
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, url.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"GET {rawPath} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var text = await reader.ReadToEndAsync();
        var status = int.Parse(text.Split(' ', 3)[1]);
        return (status, text);
    }
}
