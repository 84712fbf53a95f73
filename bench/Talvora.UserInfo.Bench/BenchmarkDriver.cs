/*
 * Runs up to three benchmarks on each store: uploads through the service, uploads with and without
 * the star count triggers, and rank reads, which end with reads under uploads. RunAsync hands each
 * benchmark a fresh store and removes databases and schemas afterwards, even on failure. LoadAsync
 * is the path for all traffic through the service: it starts this assembly again as a load
 * generator and parses what it prints. Each round yields a pair of figures, and Result or Row
 * prints the medians as tab-separated RESULT lines.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Npgsql;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Bench;

/// <summary>
/// Starts the service in this process and measures it with a load generator in a child process,
/// each figure against its limit in alternating rounds, the ratio taken pair by pair:
/// update-game-volume against the same batches written straight through the driver; the rank at a
/// million users against the former count over the users; reads while uploads run against reads
/// alone. SQLite always, PostgreSQL when TALVORA_TEST_POSTGRES names a server (each run uses its
/// own schemas and drops them).
/// Run: dotnet run -c Release --project bench/Talvora.UserInfo.Bench -- [SECONDS] [USERS] [uploads|ranks]
/// SECONDS is the length of one measured round.
/// </summary>
internal static class BenchmarkDriver
{
    private const string PostgresVariable = "TALVORA_TEST_POSTGRES";
    /// <summary>
    /// Odd, as is ReadRounds, so a median over the rounds is a measured value and not the mean of
    /// two.
    /// </summary>
    private const int Rounds = 5;
    private const int ReadRounds = 3;
    private const int UploadClients = 32;

    /// <summary>
    /// Arguments go by position, and numbers are parsed with a decimal point whatever the machine's
    /// culture. The third one picks a part: left out, all parts run, and a word other than uploads
    /// or ranks matches none. Returns 0 at the end; a failure leaves as an exception once the
    /// finally block has cleaned up.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var millionUsers = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000;
        var only = args.Length > 2 ? args[2] : "";
        var folder = Directory.CreateTempSubdirectory("talvora-userinfo-bench-").FullName;
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable);
        var schemas = new List<string>();
        Console.WriteLine($"load average at the start: {LoadAverage()}, {Environment.ProcessorCount} processors");
        try
        {
            // Each store comes with a factory, not a ready database, so that every benchmark
            // starts on an empty one: a new file for SQLite, a new schema for PostgreSQL.
            var stores = new List<(string Name, Func<Task<StoreSpec>> Fresh)>
            {
                ("SQLite", () => Task.FromResult(StoreSpec.Sqlite(Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db")))),
            };
            if (string.IsNullOrEmpty(postgres))
                Console.WriteLine($"{PostgresVariable} is not set: PostgreSQL figures skipped");
            else
                stores.Add(("PostgreSQL", async () => StoreSpec.Postgres(await CreateSchemaAsync(postgres, schemas))));

            foreach (var (name, fresh) in stores)
            {
                if (only is "" or "uploads")
                {
                    await UploadsAsync(name, await fresh(), seconds);
                    await RisingAsync(name, await fresh(), seconds);
                }
                if (only is "" or "ranks")
                    await RanksAsync(name, await fresh(), millionUsers, seconds);
            }
            Console.WriteLine($"load average at the end: {LoadAverage()}");
            return 0;
        }
        finally
        {
            // Only schemas that were really created are in the list, so with PostgreSQL skipped
            // the loop does nothing. The drop cascades to the tables inside.
            foreach (var schema in schemas)
            {
                await using var connection = new NpgsqlConnection(postgres);
                await connection.OpenAsync();
                await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS \"{schema}\" CASCADE", connection);
                await drop.ExecuteNonQueryAsync();
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>update-game-volume from 32 clients against the same uploads written straight in full batches.</summary>
    private static async Task UploadsAsync(string name, StoreSpec storeSpec, double seconds)
    {
        Console.WriteLine();
        Console.WriteLine($"== update-game-volume, {name}: the service over loopback, then the same batches straight through the driver");
        await using var service = await StartServiceAsync(storeSpec);
        // A second handle on the service's own database: the straight batches write to the same
        // store as the uploads over HTTP.
        await using var store = (SqlUserInfoStore)storeSpec.Open();
        var direct = new DirectUpserts(LoadGenerator.MakeBodies(LoadGenerator.Users));
        // Under 32 clients the JIT needs several seconds to leave its instrumented tier (which costs
        // the service more than its own work): a first round of each side is not counted.
        await LoadAsync(service.ServiceUrl, "volume", UploadClients, 2, "--warmup", "8");
        await direct.RunAsync(store, TimeSpan.FromSeconds(3));

        var ours = new List<double>();
        var limit = new List<double>();
        var ratios = new List<double>();
        for (var round = 1; round <= Rounds; round++)
        {
            // Service and driver take turns within the round and never run together, so neither
            // takes processor time from the other. The generator warms up again each time, as it
            // is a new process.
            var viaService = await LoadAsync(service.ServiceUrl, "volume", UploadClients, seconds, "--warmup", "2");
            var straight = await direct.RunAsync(store, TimeSpan.FromSeconds(seconds));
            ours.Add(viaService.RequestsPerSecond);
            limit.Add(straight);
            // More is better here: 8000/s through the service against 10000/s straight gives 0.80.
            // Dividing within a round lets slow drift of the machine touch both sides alike.
            ratios.Add(viaService.RequestsPerSecond / straight);
            Console.WriteLine(Invariant($"  round {round}: service {viaService.RequestsPerSecond:F0}/s (p50 {viaService.P50Ms:F2} ms, p99 {viaService.P99Ms:F2} ms, errors {viaService.Errors}), straight {straight:F0}/s, ratio {ratios[^1]:F2}, load {LoadAverage()}"));
        }
        Result($"update-game-volume, {name}, {UploadClients} clients", "uploads/s", Median(ours), Median(limit), Median(ratios), "-", "F0");
    }

    /// <summary>Batches in which every upload gains a star, written straight with the star counts kept and not kept.</summary>
    private static async Task RisingAsync(string name, StoreSpec storeSpec, double seconds)
    {
        Console.WriteLine();
        Console.WriteLine($"== uploads of one star more each, {name}, straight: star counts kept by the triggers, then the triggers taken away");
        await using var store = (SqlUserInfoStore)storeSpec.Open();
        // No service runs over this store, so its schema is migrated here before the first write.
        await store.MigrateAsync(default);
        var rising = new RisingUploads(storeSpec);
        // A warm-up whose result is dropped.
        await rising.RunAsync(store, TimeSpan.FromSeconds(2));
        var kept = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        for (var round = 1; round <= Rounds; round++)
        {
            // The tables grow as the rounds go on: which side goes first alternates too.
            var keptFirst = round % 2 == 1;
            // Rounds 1, 3 and 5 measure with the triggers first, rounds 2 and 4 without them
            // first. The trigger state is set before each half, so no half relies on what the
            // previous round left behind.
            await rising.SetTriggersAsync(present: keptFirst);
            var first = await rising.RunAsync(store, TimeSpan.FromSeconds(seconds));
            await rising.SetTriggersAsync(present: !keptFirst);
            var second = await rising.RunAsync(store, TimeSpan.FromSeconds(seconds));
            // Puts the results back by meaning: in round 2 the first run had no triggers, so the
            // second one goes to kept.
            kept.Add(keptFirst ? first : second);
            bare.Add(keptFirst ? second : first);
            ratios.Add(kept[^1] / bare[^1]);
            Console.WriteLine(Invariant($"  round {round}: with star counts {kept[^1]:F0}/s, without {bare[^1]:F0}/s, ratio {ratios[^1]:F2}, load {LoadAverage()}"));
        }
        // After an odd round the triggers are missing, so they are put back before the store is
        // closed.
        await rising.SetTriggersAsync(present: true);
        Result($"uploads of one star more each, {name}, straight, star counts kept against not", "uploads/s", Median(kept), Median(bare), Median(ratios), "-", "F0");
    }

    /// <summary>The rank and the top 200 at a million users, then the same reads while uploads run.</summary>
    private static async Task RanksAsync(string name, StoreSpec storeSpec, int users, double seconds)
    {
        Console.WriteLine();
        Console.WriteLine($"== rank?achievement=N, {users:N0} users, {name}, 1 client: the service against the former count over the users, straight through the driver");
        await using var service = await StartServiceAsync(storeSpec);
        var clock = Stopwatch.StartNew();
        if (storeSpec.Engine == StoreEngine.Sqlite)
            await MillionUsers.InsertSqliteAsync(storeSpec.Target, users);
        else
            await MillionUsers.InsertPostgresAsync(storeSpec.Target, users);
        Console.WriteLine($"  {users:N0} users written (star counts kept by the triggers) and analysed: {clock.Elapsed.TotalSeconds:F1} s");

        // Two queries for the same answer: one counts over the users, the other reads the kept
        // star counts. They are compared first, since timing them against each other means little
        // if they differ.
        await using var count = await DirectQueries.OpenAsync(storeSpec, DirectQueries.CountOverUsers);
        await using var kept = await DirectQueries.OpenAsync(storeSpec, DirectQueries.FromStarCounts);
        var disagree = 0;
        // 0 to 610 in steps of 5 makes 610 / 5 + 1 = 123 questions, the number named in the
        // message below.
        for (var stars = 0; stars <= 610; stars += 5)
            disagree += await count.AskAsync(stars) == await kept.AskAsync(stars) ? 0 : 1;
        Console.WriteLine($"  the kept counts and the count over the users disagree at {disagree} of 123 star counts");
        // A disagreement gets a RESULT line of its own with goal 0, and the measurement still goes
        // on.
        if (disagree > 0)
            Result($"rank, {name}: kept counts against the count over the users", "star counts that disagree", disagree, 0, 0, "0", "F0");

        const int Asked = 2000;
        // A tenth of the questions put to the other two. Latencies and rates are per request and
        // stay comparable, but this p99 rests on about 2 slow answers instead of about 20.
        const int AskedOfCount = 200;
        // Warms up all three paths, service, former count and kept counts; the results are
        // dropped.
        await LoadAsync(service.ServiceUrl, "rank", 1, 60, "--requests", "500", "--warmup", "1");
        await count.TimeAsync(20);
        await kept.TimeAsync(500);
        var rows = new List<(LoadResult Service, LoadResult Former, LoadResult Straight)>();
        for (var round = 1; round <= Rounds; round++)
        {
            var viaService = await LoadAsync(service.ServiceUrl, "rank", 1, 60, "--requests", $"{Asked}", "--warmup", "0.5");
            var former = await count.TimeAsync(AskedOfCount);
            var straight = await kept.TimeAsync(Asked);
            rows.Add((viaService, former, straight));
            Console.WriteLine(Invariant($"  round {round}: service p50 {viaService.P50Ms:F2} p99 {viaService.P99Ms:F2} ms {viaService.RequestsPerSecond:F0}/s ({viaService.Errors} errors); former count p50 {former.P50Ms:F2} p99 {former.P99Ms:F2} ms {former.RequestsPerSecond:F0}/s; kept counts straight p99 {straight.P99Ms:F3} ms; load {LoadAverage()}"));
        }
        var what = $"rank?achievement=N, {UsersText(users)} users, {name}, 1 client, against the former count";
        // The ratio is the median of the ratios per round, so it need not equal the quotient of
        // the two columns. Service times 1, 2, 3 against 2, 2, 4 have medians 2 and 2, yet the
        // ratios 0.5, 1 and 0.75 give 0.75.
        Result(what, "p50 ms", Median(rows.Select(r => r.Service.P50Ms)), Median(rows.Select(r => r.Former.P50Ms)),
            Median(rows.Select(r => r.Service.P50Ms / r.Former.P50Ms)), "-", "F2");
        Result(what, "p99 ms", Median(rows.Select(r => r.Service.P99Ms)), Median(rows.Select(r => r.Former.P99Ms)),
            Median(rows.Select(r => r.Service.P99Ms / r.Former.P99Ms)), "< 5 ms", "F2");
        Result(what, "requests/s", Median(rows.Select(r => r.Service.RequestsPerSecond)), Median(rows.Select(r => r.Former.RequestsPerSecond)),
            Median(rows.Select(r => r.Service.RequestsPerSecond / r.Former.RequestsPerSecond)), "-", "F0");
        // Both sides use the kept counts here, so this ratio shows what the service adds on top of
        // the query.
        Result($"rank?achievement=N, {name}, the service against its query straight", "p99 ms", Median(rows.Select(r => r.Service.P99Ms)),
            Median(rows.Select(r => r.Straight.P99Ms)), Median(rows.Select(r => r.Service.P99Ms / r.Straight.P99Ms)), "-", "F3");

        // Goes on with the same running service and its full user table, so it has to come before
        // the service is disposed.
        await ReadsUnderUploadsAsync(name, service.ServiceUrl, users, seconds);
    }

    /// <summary>rank and rank-top-200, one client each at once, alone and while N clients upload, in alternating rounds.</summary>
    private static async Task ReadsUnderUploadsAsync(string name, Uri url, int users, double seconds)
    {
        foreach (var uploaders in new[] { 8, UploadClients })
        {
            Console.WriteLine($"== reads at {users:N0} users, {name}: alone, then while {uploaders} clients upload");
            var rounds = new List<(LoadResult Rank, LoadResult Top, LoadResult RankLoaded, LoadResult TopLoaded, LoadResult Uploads)>();
            for (var round = 1; round <= ReadRounds; round++)
            {
                var (rank, top) = await ReadersAsync(url, seconds);
                // The loaded reads must not start while the uploaders are still warming up.
                // LoadAsync completes this source when the generator says it is measuring.
                var measuring = new TaskCompletionSource();
                // Not awaited yet, so uploads and reads overlap. The two extra seconds leave room
                // for the readers to start and do their own 0.5 s warm-up.
                var uploads = LoadAsync(url, "volume", uploaders, seconds + 2, measuring, "--warmup", "2");
                await measuring.Task;
                var (rankLoaded, topLoaded) = await ReadersAsync(url, seconds);
                // Waits for the uploaders to finish, so the next round's reads alone are really
                // alone.
                var uploaded = await uploads;
                rounds.Add((rank, top, rankLoaded, topLoaded, uploaded));
                var errors = rank.Errors + top.Errors + rankLoaded.Errors + topLoaded.Errors + uploaded.Errors;
                Console.WriteLine(Invariant($"  round {round} ({errors} errors): rank p50/p99 {rank.P50Ms:F2}/{rank.P99Ms:F2} ms alone, {rankLoaded.P50Ms:F2}/{rankLoaded.P99Ms:F2} ms under uploads; top 200 {top.P50Ms:F2}/{top.P99Ms:F2} alone, {topLoaded.P50Ms:F2}/{topLoaded.P99Ms:F2} under uploads; uploads {uploaded.RequestsPerSecond:F0}/s; load {LoadAverage()}"));
            }
            // Prints one kind of read over all rounds, with the same seven columns as Result but
            // p50 and p99 sharing a cell. The ratio is of the p99 only: 2 ms alone and 3 ms under
            // uploads gives 1.50.
            void Row(string what, Func<(LoadResult, LoadResult, LoadResult, LoadResult, LoadResult), (LoadResult Alone, LoadResult Loaded)> pick)
            {
                var pairs = rounds.Select(pick).ToArray();
                var uploadRate = Median(rounds.Select(r => r.Uploads.RequestsPerSecond));
                var loaded = Invariant($"{Median(pairs.Select(p => p.Loaded.P50Ms)):F2} / {Median(pairs.Select(p => p.Loaded.P99Ms)):F2}");
                var alone = Invariant($"{Median(pairs.Select(p => p.Alone.P50Ms)):F2} / {Median(pairs.Select(p => p.Alone.P99Ms)):F2}");
                var ratio = Invariant($"{Median(pairs.Select(p => p.Loaded.P99Ms / p.Alone.P99Ms)):F2}");
                Console.WriteLine(Invariant(
                    $"RESULT\t{what} at {UsersText(users)} users, {name}, while {uploaders} clients upload ({uploadRate:F0}/s), against alone\tp50 / p99 ms\t{loaded}\t{alone}\t{ratio}\t-"));
            }
            // Items 1 and 3 are the rank reads alone and loaded, items 2 and 4 the same for the
            // top 200; the order is that of the tuple added to rounds.
            Row("rank?achievement=N", r => (r.Item1, r.Item3));
            Row("rank-top-200", r => (r.Item2, r.Item4));
        }
    }

    /// <summary>
    /// Both generators are started before either is awaited, so the two clients read at the same
    /// time.
    /// </summary>
    private static async Task<(LoadResult Rank, LoadResult Top)> ReadersAsync(Uri url, double seconds)
    {
        var rank = LoadAsync(url, "rank", 1, seconds, "--warmup", "0.5");
        var top = LoadAsync(url, "top200", 1, seconds, "--warmup", "0.5");
        return (await rank, await top);
    }

    /// <summary>
    /// The goal is only printed, not checked against the figures.
    /// </summary>
    private static void Result(string what, string unit, double ours, double limit, double ratio, string goal, string format) =>
        Console.WriteLine($"RESULT\t{what}\t{unit}\t{ours.ToString(format, CultureInfo.InvariantCulture)}\t{limit.ToString(format, CultureInfo.InvariantCulture)}\t{Invariant($"{ratio:F2}")}\t{goal}");

    /// <summary>
    /// Whole millions are shortened: 2,000,000 becomes 2M, while 1,500,000 is written out.
    /// </summary>
    private static string UsersText(int users) => users % 1_000_000 == 0 ? Invariant($"{users / 1_000_000}M") : Invariant($"{users:N0}");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimals get
    /// a point on every machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sorts a copy and takes the middle value, or the mean of the middle two: 1, 2, 3, 4 gives
    /// 2.5. An empty sequence throws, so at least one round is needed.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// The first three fields are the averages over 1, 5 and 15 minutes; systems without that file
    /// get a question mark.
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "?";

    /// <summary>
    /// The logging filter turns down every message, so the cost of writing logs stays out of the
    /// figures.
    /// </summary>
    private static Task<UserInfoHost> StartServiceAsync(StoreSpec store) =>
        UserInfoServer.StartAsync(new UserInfoOptions
        {
            Store = store,
            RateLimitPerSecond = 0,
            ConfigureLogging = logging => logging.AddFilter(_ => false),
        });

    private static async Task<string> CreateSchemaAsync(string connectionString, List<string> schemas)
    {
        // The name goes into the SQL text, as an identifier cannot be a parameter; it holds just a
        // fixed prefix and hex digits.
        var schema = "bench_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE SCHEMA \"{schema}\"", connection);
        await create.ExecuteNonQueryAsync();
        // Noted only once the schema exists, for RunAsync to drop.
        schemas.Add(schema);
        // The search path sends table names without a schema into the new one, so users of this
        // connection string need not know its name.
        return new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema, MaxPoolSize = 64 }.ConnectionString;
    }

    private static Task<LoadResult> LoadAsync(Uri url, string kind, int clients, double seconds, params string[] extra) =>
        LoadAsync(url, kind, clients, seconds, null, extra);

    /// <summary>
    /// Runs the load generator in a child process and reads its result line; <paramref name="measuring"/>
    /// completes when its warm-up is over.
    /// </summary>
    private static async Task<LoadResult> LoadAsync(Uri url, string kind, int clients, double seconds, TaskCompletionSource? measuring,
        params string[] extra)
    {
        // The child is this same assembly started with load as its first argument. As a separate
        // process, it keeps its own processor time out of the service's figure.
        var assembly = typeof(BenchmarkDriver).Assembly.Location;
        // Standard output is redirected because the results are read from it; standard error is
        // not, so the child's error messages still reach the console.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { assembly, "load", "--url", url.ToString(), "--kind", kind, "--clients", $"{clients}",
                     "--seconds", seconds.ToString(CultureInfo.InvariantCulture) }.Concat(extra))
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // The service runs in this process: its CPU time over the measured phase is the service's
        // (the database's own work is not counted; nor is it right while two children run).
        using var self = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        string? line = null;
        // Reads until the child closes its output. The marker line starts the CPU measurement, and
        // of the other lines the last non-empty one is kept as the result.
        while (await child.StandardOutput.ReadLineAsync() is { } next)
        {
            if (next == LoadGenerator.MeasuringLine)
            {
                // Process keeps the values it has read, so it is refreshed before each look at the
                // processor time.
                self.Refresh();
                cpuAtStart = self.TotalProcessorTime;
                measuring?.TrySetResult();
            }
            else if (next.Length > 0)
                line = next;
        }
        // Also completed at the end of the output, so a caller waiting for the warm-up is released
        // even if the child stopped before printing the marker.
        measuring?.TrySetResult();
        self.Refresh();
        var cpu = self.TotalProcessorTime - cpuAtStart;
        await child.WaitForExitAsync();
        var result = JsonSerializer.Deserialize<LoadResult>(line ?? throw new InvalidOperationException($"the load generator ({kind}) printed no result"))!;
        // 600 ms of processor time over 3000 requests gives 0.2 ms each; with no requests the
        // figure is 0 instead of a division by zero.
        return result with { CpuMsPerRequest = result.Requests == 0 ? 0 : cpu.TotalMilliseconds / result.Requests };
    }
}
