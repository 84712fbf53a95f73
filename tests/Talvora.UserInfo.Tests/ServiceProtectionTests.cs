/*
 * Checks limits, body handling, escaping, HTTPS and routing through real HTTP requests to a
 * running service. Each test calls StartAsync, which starts a TestService on its own SQLite file,
 * optionally with changed options, and records it in _services. The tests then send requests
 * through the service's client and compare status codes, log lines and stored rows. DisposeAsync
 * stops the recorded services and removes the folder that holds the databases, certificates and
 * content written by the tests.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Talvora.UserInfo.Storage;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Tests;

/// <summary>Behaviour of the HTTP layer that does not depend on the store engine.</summary>
public sealed class ServiceProtectionTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-userinfo-").FullName;
    private readonly List<TestService> _services = [];

    private async Task<TestService> StartAsync(Action<UserInfoOptions>? configure = null)
    {
        // The count names the file, 0.db and then 1.db, and grows only after a start has finished;
        // overlapping calls would therefore share one database.
        var service = await TestService.StartAsync(StoreSpec.Sqlite(Path.Combine(_folder, $"{_services.Count}.db")), configure);
        _services.Add(service);
        return service;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The services go first because they work on database files inside the folder deleted
        // next.
        foreach (var service in _services)
            await service.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task AClientOverTheRateLimitGets429WhileTheServiceStaysUp()
    {
        // With a burst of 2 and a refill of one a second, the first two of six quick requests pass
        // and a later one runs out.
        var service = await StartAsync(options => (options.RateLimitPerSecond, options.RateLimitBurst) = (1, 2));

        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 6; i++)
        {
            using var response = await service.Client.GetAsync("rank-top-200");
            statuses.Add(response.StatusCode);
        }

        // Only the first two answers have a fixed place; where a refusal falls among the other
        // four depends on how fast the loop runs.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], statuses.Take(2));
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        Assert.Contains(service.Log.Lines, line => line.Contains("429"));
    }

    [Fact]
    public async Task ThreeHundredDevicesBehindOneAddressAreServedWhileOneDeviceIsLimitedWithRetryAfter()
    {
        // The limits as shipped: a school's pupils share one address, each device has its own bucket.
        var service = await StartAsync(options =>
        {
            // The values are read from a new options object, so a change of the defaults reaches
            // this test; the range of 30 to 40 served requests below may then have to change too.
            var defaults = new UserInfoOptions();
            (options.RateLimitPerSecond, options.RateLimitBurst) = (defaults.RateLimitPerSecond, defaults.RateLimitBurst);
            (options.DeviceRateLimitPerSecond, options.DeviceRateLimitBurst) = (defaults.DeviceRateLimitPerSecond, defaults.DeviceRateLimitBurst);
        });
        async Task<HttpResponseMessage> UploadAsync(string device, int stars)
        {
            var request = new HttpRequestMessage(HttpMethod.Put, "update-game-volume")
            {
                Content = TestService.JsonBody(TestService.ToJson(new UpdateGameVolumeRequest { uid = device, gameVolume = Progress.WithStars("V1", stars) })),
            };
            // The requests all leave from one address, so this header is what tells one pupil's
            // device from another.
            request.Headers.Add("X-Talvora-Device", device);
            return await service.Client.SendAsync(request);
        }

        // The star counts run 1, 2, 3, 1 and so on, while the device name differs for each of the
        // 300 uploads.
        var school = await Task.WhenAll(Enumerable.Range(0, 300).Select(i => UploadAsync($"pupil-{i:D3}", 1 + i % 3)));
        Assert.Equal(300, school.Count(response => response.StatusCode == HttpStatusCode.OK));

        var oneDevice = await Task.WhenAll(Enumerable.Range(0, 300).Select(i => UploadAsync("busy-device", 1)));
        var served = oneDevice.Count(response => response.StatusCode == HttpStatusCode.OK);
        var refused = oneDevice.Where(response => response.StatusCode == HttpStatusCode.TooManyRequests).ToArray();
        // A range and not one number, because the bucket goes on refilling while the 300 requests
        // run.
        Assert.InRange(served, 30, 40);
        Assert.Equal(300 - served, refused.Length);
        // Delta is set only when Retry-After is given in seconds; a missing header or a date would
        // fail here.
        Assert.All(refused, response => Assert.InRange(response.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(60)));
        // Refusals are summed up in the log, not written one by one.
        Assert.InRange(service.Log.Lines.Count(line => line.Contains("refused with 429")), 1, 2);
        foreach (var response in school.Concat(oneDevice))
            response.Dispose();
    }

    /// <summary>Each bounded field, sent at its bound (taken) and one past it (refused with 400).</summary>
    private static readonly Dictionary<string, Func<ClientCipher, int, (string Path, object Body)>> Bounds = new()
    {
        ["name of 256 characters"] = (c, n) => ("update?id=" + c.KeyText, new UpdateRequest { uid = "b", name = c.Encrypt(new string('n', n)) }),
        ["e-mail of 320 characters"] = (c, n) => ("update?id=" + c.KeyText, new UpdateRequest { uid = "b", email = c.Encrypt(new string('e', n)) }),
        ["fbid of 64 characters"] = (c, n) => ("update?id=" + c.KeyText, new UpdateRequest { uid = "b", fbid = c.Encrypt(new string('f', n)) }),
        ["5000 friends"] = (c, n) => ("update?id=" + c.KeyText, new UpdateRequest { uid = "b", friends = [.. Enumerable.Repeat(c.Encrypt("f"), n)] }),
        ["64 volumes in one update"] = (c, n) => ("update?id=" + c.KeyText, new UpdateRequest { uid = "b", allGameVolume = [.. Enumerable.Range(0, n).Select(i => Progress.Volume($"V{i}", [true]))] }),
        ["64 lessons"] = (_, n) => ("update-game-volume", new UpdateGameVolumeRequest { uid = "b", gameVolume = Progress.Volume("V1", [.. Enumerable.Repeat(new[] { true }, n)]) }),
        ["5000 completed words"] = (_, n) => ("update-game-volume", new UpdateGameVolumeRequest { uid = "b", gameVolume = WithGame(g => g.completedWords = [.. Enumerable.Range(0, n).Select(i => $"w{i}")]) }),
        ["5000 game word counters"] = (_, n) => ("update-game-volume", new UpdateGameVolumeRequest { uid = "b", gameVolume = WithGame(g => g.wordsCounters = [.. Enumerable.Range(0, n).Select(i => new WordCounter { word = $"w{i}" })]) }),
        ["5000 favourites"] = (_, n) => ("update-game-volume", new UpdateGameVolumeRequest { uid = "b", gameVolume = WithVolume(v => v.favorites = [.. Enumerable.Range(0, n).Select(i => $"w{i}")]) }),
        ["5000 word counters"] = (_, n) => ("update-game-volume", new UpdateGameVolumeRequest { uid = "b", gameVolume = WithVolume(v => v.wordCounters = [.. Enumerable.Range(0, n).Select(i => new WordCounter { word = $"w{i}" })]) }),
    };

    /// <summary>
    /// The theory passes only the key, and the test looks up the request builder by it, so each
    /// case shows under a readable name.
    /// </summary>
    public static TheoryData<string> BoundNames => [.. Bounds.Keys];

    [Theory]
    [MemberData(nameof(BoundNames))]
    public async Task EachBoundTakesItsLimitAndRefusesOneMore(string name)
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        // The limit is read from the case name: the word before the last if it starts with a
        // digit, otherwise the first word. "name of 256 characters" gives 256, and "64 volumes in
        // one update" finds "one" there and falls back to 64. A new key has to fit one of these
        // two forms.
        var limit = int.Parse(name.Split(' ')[^2] is var word && char.IsDigit(word[0]) ? word : name.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

        // The same builder makes both requests, with 256 and then 257 for the name, so the size is
        // what separates the accepted body from the refused one.
        var (path, body) = Bounds[name](cipher, limit);
        using (var atLimit = await service.PutAsync(path, body))
            Assert.True(atLimit.StatusCode == HttpStatusCode.OK, $"{name}: {await atLimit.Content.ReadAsStringAsync()}");
        (path, body) = Bounds[name](cipher, limit + 1);
        using var past = await service.PutAsync(path, body);
        Assert.Equal(HttpStatusCode.BadRequest, past.StatusCode);
    }

    private static GameVolume WithGame(Action<GameInfo> change)
    {
        // One lesson with one unfinished game is the smallest record that has a game to change;
        // the change edits it in place, leaving other fields well below their bounds.
        var volume = Progress.Volume("V1", [false]);
        change(volume.gameLessons[0].gameInfos[0]);
        return volume;
    }

    private static GameVolume WithVolume(Action<GameVolume> change)
    {
        // As in WithGame, but the change is applied to the volume itself, for lists that sit
        // outside the lessons.
        var volume = Progress.Volume("V1", [false]);
        change(volume);
        return volume;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ACatalogueAtAnAddressIsReadOnceTheServiceRunsOrItRunsWithoutAndSaysSo(bool reachable)
    {
        var content = FixtureContentRoot.Write(Path.Combine(_folder, "content"));
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        await using var server = builder.Build();
        // Without ServeUnknownFileTypes the static file middleware answers 404 for extensions it
        // has no content type for.
        server.UseStaticFiles(new StaticFileOptions { FileProvider = new Microsoft.Extensions.FileProviders.PhysicalFileProvider(content), ServeUnknownFileTypes = true });
        await server.StartAsync();
        // The content server runs in both cases; in the unreachable one the service is pointed at
        // a different port, where the test expects no answer.
        var url = reachable ? server.Urls.First() : "http://127.0.0.1:9";

        // With the catalogue not required, the service is expected to start even when the address
        // does not answer.
        var service = await StartAsync(options => (options.ContentRoot, options.RequireContentCatalogue) = (url, false));
        // The catalogue is read while the service already runs, so the upload must wait for the
        // log line that tells the outcome. After 20 seconds the loop simply ends and the
        // assertions decide.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!service.Log.Lines.Any(line => line.Contains("content catalogue", StringComparison.OrdinalIgnoreCase)) && DateTime.UtcNow < deadline)
            await Task.Delay(20);

        // The volume code is not in the catalogue, so it is refused with 400 when the catalogue
        // was read and accepted when there is none to check against.
        using var upload = await service.PutAsync("update-game-volume", new UpdateGameVolumeRequest { uid = "u", gameVolume = Progress.WithStars("NO_SUCH_VOLUME", 3) });
        Assert.Equal(reachable ? HttpStatusCode.BadRequest : HttpStatusCode.OK, upload.StatusCode);
        Assert.Single(service.Log.Lines, line => line.Contains(reachable ? "Content catalogue of 1 volumes" : "Running without a content catalogue (the content root", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AChunkedBodyOverTheLimitIs413()
    {
        var service = await StartAsync();
        // The filler alone is 2,097,152 characters, and the JSON is otherwise well formed, so size
        // is the reason for refusal.
        var body = new MemoryStream(Encoding.UTF8.GetBytes($"{{\"uid\":\"a\",\"action\":\"{new string('x', 2 * 1024 * 1024)}\"}}"));
        var content = new StreamContent(body);
        // With no Content-Length the server cannot refuse from the headers and has to notice the
        // excess while it reads.
        content.Headers.ContentLength = null;
        var request = new HttpRequestMessage(HttpMethod.Put, "check") { Content = content };
        request.Headers.TransferEncodingChunked = true;

        using var response = await service.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // The uid stands at the front of the body, yet a refused request must leave no user
        // behind.
        Assert.Null(await service.Store.FindUserAsync("a", default));
    }

    [Fact]
    public async Task AChunkedUploadSeveralReadBuffersLongIsStoredWhole()
    {
        // Without a length the body is read into a buffer that has to grow several times.
        var service = await StartAsync();
        // Two completed games in the first lesson and one in the second make the 3 stars asserted
        // at the end.
        var volume = Progress.Volume("V1", [true, false, true], [true]);
        // Each word has 52 characters, so 4000 of them come to 208,000, while the count stays
        // under the bound of 5000 favourites.
        volume.favorites = [.. Enumerable.Range(0, 4000).Select(i => $"favourite-word-{i:D6}-{new string('w', 30)}")];
        var json = TestService.ToJson(new UpdateGameVolumeRequest { uid = "long", email = "", gameVolume = volume });
        // Guards the test itself: a body below 163,840 characters might no longer make the buffer
        // grow often enough.
        Assert.True(json.Length > 160 * 1024);
        var content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(json)));
        content.Headers.ContentLength = null;
        var request = new HttpRequestMessage(HttpMethod.Put, "update-game-volume") { Content = content };
        request.Headers.TransferEncodingChunked = true;

        using var response = await service.Client.SendAsync(request);

        await TestService.EnsureOkAsync(response);
        var stored = (await service.Store.FindVolumeAsync("long", "V1", default))!;
        // The whole list is compared in order, so a piece lost or swapped when the buffer grows
        // would show.
        Assert.Equal(volume.favorites, stored.favorites);
        Assert.Equal(3, (await service.Store.FindUserAsync("long", default))!.Stars);
    }

    [Fact]
    public async Task NamesSurviveTheClientsEscapeDecodingOfARankingAnswer()
    {
        var service = await StartAsync();
        var cipher = new ClientCipher();
        var names = new[] { "王小明", "say \"hi\"", "back\\slash", "smile 😀", "a<b>&'c" };
        // Stars fall from 10 to 6, so the ranking has no ties and must return the names in the
        // order of this array.
        for (var i = 0; i < names.Length; i++)
        {
            await service.UpdateAsync(cipher, new UpdateRequest
            {
                uid = $"u{i}",
                fbid = cipher.Encrypt($"fb{i}"),
                name = cipher.Encrypt(names[i]),
                allGameVolume = [Progress.WithStars("V1", 10 - i)],
            });
        }

        var answer = await service.Client.GetStringAsync("rank-top-200");

        // The client replaces every \uXXXX by its character before it parses the answer.
        var decoded = Regex.Replace(answer, @"\\u([0-9a-fA-F]{4})", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
        var ranks = JsonSerializer.Deserialize<RankInfo[]>(decoded, TestService.Json)!;
        Assert.Equal(names, ranks.Select(r => r.name));
    }

    [Fact]
    public async Task HttpsServesWithTheConfiguredCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Valid from a day ago until a day ahead, so small clock differences do not matter.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var password = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
        var path = Path.Combine(_folder, "service.pfx");
        // The PFX export includes the private key, which the service needs to answer TLS
        // handshakes.
        await File.WriteAllBytesAsync(path, certificate.Export(X509ContentType.Pfx, password));
        var service = await StartAsync(options =>
        {
            options.Urls = ["https://127.0.0.1:0"];
            options.CertificatePath = path;
            options.CertificatePassword = password;
        });
        using var handler = new HttpClientHandler
        {
            // Trust exactly this certificate, nothing else.
            ServerCertificateCustomValidationCallback = (_, presented, _, _) => presented?.Thumbprint == certificate.Thumbprint,
        };
        // The address comes from the running host because port 0 in the options leaves the choice
        // of port to the system.
        using var client = new HttpClient(handler) { BaseAddress = service.Host.ServiceUrl };

        Assert.Equal("https", service.Host.ServiceUrl.Scheme);
        // The store is new and holds no users, so the ranking is an empty array; getting it shows
        // that a full request passed over TLS.
        Assert.Equal("[]", await client.GetStringAsync("rank-top-200"));
    }

    [Fact]
    public async Task UnknownPathsAndMethodsAreRefused()
    {
        var service = await StartAsync();

        using var unknown = await service.Client.GetAsync("profile");
        // The path check exists but is served for PUT, so a GET must give 405 and not the 404 of
        // an unknown path.
        using var wrongMethod = await service.Client.GetAsync("check");

        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, wrongMethod.StatusCode);
    }
}
