/*
 * Puts a running server under load from one command line and prints what it measured. The
 * arguments choose a kind of request, and that choice becomes a function from a sequence number to
 * a message. The same phase then runs twice with that function, first as an unrecorded warm-up and
 * then as the measured run, with a marker line printed between them so that a reader of standard
 * output knows when measuring starts. The last line printed is the result as JSON.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json;
using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Bench;

/// <summary>
/// Sends requests from N concurrent clients over loopback for a fixed time (or count) and
/// reports the rate and latency percentiles. Runs in its own process so that its work is not
/// counted against the server's.
/// </summary>
internal static class LoadGenerator
{
    public const string MeasuringLine = "measuring";

    /// <summary>Users the uploads are spread over (four volumes each).</summary>
    public const int Users = 1000;

    /// <summary>
    /// System.Text.Json skips public fields by default; with this option they are written into the
    /// upload bodies too.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static async Task<int> RunAsync(string[] args)
    {
        // Arguments come in pairs, so "--clients 8" is stored as clients = 8. A repeated name
        // keeps its last value, and a trailing name with no value is ignored.
        var settings = new Dictionary<string, string>();
        for (var i = 0; i + 1 < args.Length; i += 2)
            settings[args[i].TrimStart('-')] = args[i + 1];
        // The only setting without a default: the indexer throws when it is missing.
        var url = new Uri(settings["url"]);
        var kind = settings.GetValueOrDefault("kind", "volume");
        var clients = int.Parse(settings.GetValueOrDefault("clients", "32"));
        var seconds = double.Parse(settings.GetValueOrDefault("seconds", "10"));
        var count = long.Parse(settings.GetValueOrDefault("requests", "0"));
        var warmup = double.Parse(settings.GetValueOrDefault("warmup", "2"));
        var users = int.Parse(settings.GetValueOrDefault("users", $"{Users}"));

        // One connection allowed per client, so that no request waits for another's connection and
        // adds that wait to its latency.
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = clients, UseProxy = false };
        using var http = new HttpClient(handler) { BaseAddress = url, Timeout = TimeSpan.FromSeconds(30) };
        // Bodies are serialised before either phase, which keeps that work out of the latencies.
        var bodies = kind == "volume" ? MakeBodies(users) : [];
        // A message can be sent only once, so each call builds a new one; the body bytes are
        // shared. An unknown kind throws here, before any request goes out.
        Func<int, HttpRequestMessage> request = kind switch
        {
            "volume" => i => new HttpRequestMessage(HttpMethod.Put, "update-game-volume")
            {
                Content = new ByteArrayContent(bodies[i % bodies.Length]) { Headers = { { "Content-Type", "application/json; charset=utf-8" } } },
            },
            "top200" => _ => new HttpRequestMessage(HttpMethod.Get, "rank-top-200"),
            "rank" => i => new HttpRequestMessage(HttpMethod.Get, $"rank?achievement={RankAsked(i)}"),
            _ => throw new ArgumentException($"unknown kind {kind}"),
        };

        await RunPhaseAsync(http, request, clients, TimeSpan.FromSeconds(warmup), 0, record: false);
        // Tells the driver to start counting the server's CPU time.
        Console.WriteLine(MeasuringLine);
        var result = await RunPhaseAsync(http, request, clients, TimeSpan.FromSeconds(seconds), count, record: true);
        Console.WriteLine(JsonSerializer.Serialize(result));
        return 0;
    }

    /// <summary>
    /// With a count above 0 the phase ends after that many requests and the duration is ignored,
    /// five minutes being the upper limit; with 0 it ends on time alone.
    /// </summary>
    private static async Task<LoadResult> RunPhaseAsync(HttpClient http, Func<int, HttpRequestMessage> request, int clients,
        TimeSpan duration, long count, bool record)
    {
        var latencies = new List<long>[clients];
        long errors = 0;
        long issued = 0;
        var clock = Stopwatch.StartNew();
        var deadline = count > 0 ? TimeSpan.FromMinutes(5) : duration;
        var workers = Enumerable.Range(0, clients).Select(worker => Task.Run(async () =>
        {
            // Each worker adds only to its own list, so no lock is needed; the lists are joined
            // after all workers have ended.
            var mine = latencies[worker] = new List<long>(1 << 16);
            // Spreads the workers' starting points: with 4000 bodies, worker 1 starts at body 3
            // and worker 2 at body 6. Both phases start from the same numbers.
            var sequence = worker * 100_003;
            // Every worker takes a ticket before sending. With a count of 100 and 32 clients,
            // tickets 101 to 132 each stop one worker, so 100 requests are sent.
            while (clock.Elapsed < deadline && (count == 0 || Interlocked.Increment(ref issued) <= count))
            {
                var started = Stopwatch.GetTimestamp();
                try
                {
                    using var message = request(sequence++);
                    using var response = await http.SendAsync(message);
                    await response.Content.CopyToAsync(Stream.Null);
                    if (response.StatusCode != HttpStatusCode.OK)
                        Interlocked.Increment(ref errors);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref errors);
                }
                // Failed requests are timed as well, so they count in the rate and the
                // percentiles.
                if (record)
                    mine.Add(Stopwatch.GetTimestamp() - started);
            }
        })).ToArray();
        await Task.WhenAll(workers);
        return LoadResult.From(latencies.SelectMany(l => l), errors, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The star count the i-th rank request asks about: spread over the counts the million users hold.</summary>
    public static int RankAsked(int i) => (int)((long)i * 7919 % 600);

    /// <summary>Realistic volume records: twelve lessons of three games and a boss, with word statistics.</summary>
    public static byte[][] MakeBodies(int users)
    {
        // The fixed seed gives the same bodies on every run.
        var random = new Random(7);
        var bodies = new byte[users * 4][];
        for (var i = 0; i < bodies.Length; i++)
        {
            var lessons = Enumerable.Range(1, 13).Select(lesson => new GameLesson
            {
                code = $"L{lesson:D2}",
                type = lesson == 13 ? "BOSS" : "LESSON",
                gameInfos = [.. Enumerable.Range(0, lesson == 13 ? 1 : 3).Select(_ => new GameInfo
                {
                    completed = random.Next(3) == 0,
                    completedWords = [.. Enumerable.Range(0, random.Next(8)).Select(w => $"W{lesson:D2}{w:D2}")],
                    wordsCounters = [.. Enumerable.Range(0, 10).Select(w => new WordCounter { word = $"W{lesson:D2}{w:D2}", total = random.Next(1, 9), correct = random.Next(0, 5) })],
                })],
            }).ToArray();
            // Neighbouring bodies belong to different users, and a user's four volumes lie a full
            // pass apart. With 1000 users, body 2500 is user 500 (000001F4) with volume 112_J_3_A.
            var request = new UpdateGameVolumeRequest
            {
                uid = $"ChineseTraditional-Android-{i % users:X8}",
                email = "",
                gameVolume = new GameVolume
                {
                    code = $"112_J_{1 + i / users}_A",
                    lastGameLesson = "L03",
                    gameLessons = lessons,
                    favorites = ["W0101", "W0203"],
                },
            };
            bodies[i] = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(request, Json));
        }
        return bodies;
    }
}
