using System.Diagnostics;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Npgsql;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Bench;

/// <summary>
/// Starts the servers in this process and measures them with a load generator in a child process:
/// update-game-volume against SQLite, PostgreSQL and an empty Kestrel endpoint, then the ranking
/// queries over a million PostgreSQL users.
/// Run: dotnet run -c Release --project bench/Talvora.UserInfo.Bench -- [SECONDS] [USERS] [uploads]
/// ("uploads" measures only the empty endpoint and the uploads.)
/// (PostgreSQL figures need TALVORA_TEST_POSTGRES; each run uses its own schemas and drops them.)
/// </summary>
internal static class BenchmarkDriver
{
    private const string PostgresVariable = "TALVORA_TEST_POSTGRES";

    // Under 32 clients the JIT needs several seconds to leave its instrumented tier (which costs
    // the service more than its own work); the upload runs are measured once it has settled.
    private static readonly string[] SteadyState = ["--warmup", "8"];

    public static async Task<int> RunAsync(string[] args)
    {
        var seconds = args.Length > 0 ? args[0] : "10";
        var millionUsers = args.Length > 1 ? int.Parse(args[1]) : 1_000_000;
        var uploadsOnly = args.Length > 2 && args[2] == "uploads";
        var folder = Directory.CreateTempSubdirectory("talvora-userinfo-bench-").FullName;
        var postgres = Environment.GetEnvironmentVariable(PostgresVariable);
        var schemas = new List<string>();
        var rows = new List<(string Name, LoadResult Result)>();
        try
        {
            var (empty, emptyUrl) = await EmptyEndpoint.StartAsync();
            await using (empty)
                rows.Add(("empty Kestrel endpoint (PUT, 200)", await LoadAsync(emptyUrl, "empty", 32, seconds, SteadyState)));

            await using (var sqlite = await StartServiceAsync(StoreSpec.Sqlite(Path.Combine(folder, "bench.db"))))
                rows.Add(("update-game-volume, SQLite", await LoadAsync(sqlite.ServiceUrl, "volume", 32, seconds, SteadyState)));

            if (string.IsNullOrEmpty(postgres))
            {
                Console.WriteLine($"{PostgresVariable} is not set: PostgreSQL figures skipped");
            }
            else
            {
                var volumeSchema = await CreateSchemaAsync(postgres, schemas);
                await using (var service = await StartServiceAsync(StoreSpec.Postgres(volumeSchema)))
                    rows.Add(("update-game-volume, PostgreSQL", await LoadAsync(service.ServiceUrl, "volume", 32, seconds, SteadyState)));
            }
            if (!string.IsNullOrEmpty(postgres) && !uploadsOnly)
            {
                var rankSchema = await CreateSchemaAsync(postgres, schemas);
                await using var ranks = await StartServiceAsync(StoreSpec.Postgres(rankSchema));
                var clock = Stopwatch.StartNew();
                await MillionUsers.InsertAsync(rankSchema, millionUsers);
                Console.WriteLine($"COPY of {millionUsers:N0} users and ANALYZE: {clock.Elapsed.TotalSeconds:F1} s");
                rows.Add(($"rank-top-200, {millionUsers:N0} users, 1 client", await LoadAsync(ranks.ServiceUrl, "top200", 1, seconds, "requests", "3000")));
                rows.Add(($"rank-top-200, {millionUsers:N0} users, 32 clients", await LoadAsync(ranks.ServiceUrl, "top200", 32, seconds)));
                rows.Add(($"rank?achievement=N, {millionUsers:N0} users, 1 client", await LoadAsync(ranks.ServiceUrl, "rank", 1, seconds, "requests", "2000")));
            }

            Console.WriteLine();
            if (File.Exists("/proc/loadavg"))
                Console.WriteLine($"load average: {File.ReadAllText("/proc/loadavg").Trim()}, {Environment.ProcessorCount} processors");
            Console.WriteLine($"{"what",-48} {"requests/s",12} {"p50 ms",8} {"p99 ms",8} {"max ms",8} {"CPU ms",7} {"errors",7}");
            foreach (var (name, r) in rows)
                Console.WriteLine($"{name,-48} {r.RequestsPerSecond,12:F0} {r.P50Ms,8:F2} {r.P99Ms,8:F2} {r.MaxMs,8:F2} {r.CpuMsPerRequest,7:F3} {r.Errors,7}");
            var limit = rows[0].Result.RequestsPerSecond;
            foreach (var (name, r) in rows.Where(row => row.Name.StartsWith("update-game-volume")))
                Console.WriteLine($"{name}: {r.RequestsPerSecond / limit:F2} x the empty endpoint");
            return 0;
        }
        finally
        {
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

    private static Task<UserInfoHost> StartServiceAsync(StoreSpec store) =>
        UserInfoServer.StartAsync(new UserInfoOptions
        {
            Store = store,
            RateLimitPerSecond = 0,
            ConfigureLogging = logging => logging.AddFilter(_ => false),
        });

    private static async Task<string> CreateSchemaAsync(string connectionString, List<string> schemas)
    {
        var schema = "bench_" + Guid.NewGuid().ToString("N");
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync();
        await using var create = new NpgsqlCommand($"CREATE SCHEMA \"{schema}\"", connection);
        await create.ExecuteNonQueryAsync();
        schemas.Add(schema);
        return new NpgsqlConnectionStringBuilder(connectionString) { SearchPath = schema, MaxPoolSize = 64 }.ConnectionString;
    }

    /// <summary>Runs the load generator in a child process and reads its result line.</summary>
    private static async Task<LoadResult> LoadAsync(Uri url, string kind, int clients, string seconds, params string[] extra)
    {
        var assembly = typeof(BenchmarkDriver).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { assembly, "load", "--url", url.ToString(), "--kind", kind, "--clients", clients.ToString(), "--seconds", seconds }.Concat(extra))
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // The servers run in this process: its CPU time over the measured phase is theirs (the
        // database's own work is not counted).
        using var self = Process.GetCurrentProcess();
        var cpuAtStart = TimeSpan.Zero;
        string? line = null;
        while (await child.StandardOutput.ReadLineAsync() is { } next)
        {
            if (next == LoadGenerator.MeasuringLine)
            {
                self.Refresh();
                cpuAtStart = self.TotalProcessorTime;
            }
            else if (next.Length > 0)
                line = next;
        }
        self.Refresh();
        var cpu = self.TotalProcessorTime - cpuAtStart;
        await child.WaitForExitAsync();
        var result = JsonSerializer.Deserialize<LoadResult>(line!)!;
        return result with { CpuMsPerRequest = result.Requests == 0 ? 0 : cpu.TotalMilliseconds / result.Requests };
    }
}
