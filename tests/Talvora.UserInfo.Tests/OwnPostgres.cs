/*
 * Runs a throwaway PostgreSQL server through its own command-line programs. StartAsync finds the
 * programs, prepares a temporary folder and a port, runs initdb once and starts the server; after
 * that KillAsync and StartAgainAsync can alternate on the same data. Each command goes through
 * RunAsync, which turns a non-zero exit code into an InvalidOperationException. Disposal stops the
 * server and deletes the folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Talvora.UserInfo.Tests;

/// <summary>
/// A PostgreSQL server of the test's own, in a temporary folder, that the test may kill and start
/// again without disturbing the shared server other tests use.
/// </summary>
public sealed class OwnPostgres : IAsyncDisposable
{
    private readonly string _bin;
    private readonly string _folder;
    /// <summary>
    /// PostgreSQL refuses to run as root, so under root its programs are started as the postgres
    /// user.
    /// </summary>
    private readonly bool _asPostgresUser;

    private OwnPostgres(string bin, string folder, int port, bool asPostgresUser)
    {
        _bin = bin;
        _folder = folder;
        Port = port;
        _asPostgresUser = asPostgresUser;
    }

    /// <summary>
    /// Fixed for the object's lifetime, so a connection string handed out earlier still works after
    /// a restart.
    /// </summary>
    public int Port { get; }

    /// <summary>
    /// Timeout is in seconds and limits how long opening a connection may take while the server is
    /// down.
    /// </summary>
    public string ConnectionString => $"Host=127.0.0.1;Port={Port};Database=postgres;Username=postgres;Timeout=3;Pooling=true";

    private string Data => Path.Combine(_folder, "data");

    /// <summary>Why no server of our own can run here, or null when one can.</summary>
    public static string? SkipReason => FindBin() is null
        ? "PostgreSQL outage test skipped: no server programs in /usr/lib/postgresql/*/bin"
        : Environment.UserName == "root" && !File.Exists("/usr/sbin/runuser")
            ? "PostgreSQL outage test skipped: running as root without runuser to drop to the postgres user"
            : null;

    public static async Task<OwnPostgres> StartAsync()
    {
        var bin = FindBin() ?? throw new InvalidOperationException(SkipReason);
        var folder = Directory.CreateTempSubdirectory("talvora-own-pg-").FullName;
        var asPostgres = Environment.UserName == "root";
        var server = new OwnPostgres(bin, folder, FreePort(), asPostgres);
        // Created before the chown so that the recursive change of owner covers it; initdb accepts
        // an existing directory if it is empty.
        Directory.CreateDirectory(server.Data);
        if (asPostgres)
            await RunAsync("chown", "-R", "postgres:postgres", folder);
        await server.PgAsync("initdb", "-D", server.Data, "-U", "postgres", "--auth=trust", "-E", "UTF8", "--no-sync");
        await server.StartAgainAsync();
        return server;
    }

    /// <summary>
    /// With -w the task ends only once the server is up, so callers can connect straight away. The
    /// socket goes into the test's own folder. Running without fsync still keeps data across
    /// KillAsync, because only the server dies and the operating system holds what was written.
    /// </summary>
    public Task StartAgainAsync() => PgAsync("pg_ctl", "-D", Data, "-l", Path.Combine(_folder, "server.log"), "-w",
        "-o", $"-p {Port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off", "start");

    /// <summary>Stops the server the way a crash would: no shutdown checkpoint, connections cut.</summary>
    public Task KillAsync() => PgAsync("pg_ctl", "-D", Data, "-m", "immediate", "-w", "stop");

    public async ValueTask DisposeAsync()
    {
        try
        {
            // Fails when the test left the server stopped, since pg_ctl then exits with an error.
            await KillAsync();
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }
        Directory.Delete(_folder, recursive: true);
    }

    private Task PgAsync(string program, params string[] args)
    {
        var path = Path.Combine(_bin, program);
        // The "--" ends runuser's own options, so that flags such as -D reach the PostgreSQL
        // program.
        return _asPostgresUser ? RunAsync("/usr/sbin/runuser", ["-u", "postgres", "--", path, .. args]) : RunAsync(path, args);
    }

    private static async Task RunAsync(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = "/tmp" };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs; a full pipe would block it and the wait
        // below would never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({process.ExitCode}): {await output}{await error}");
    }

    /// <summary>
    /// Of several installed versions the last path in ordinal order wins, so 16 is taken over 15.
    /// Null means no folder holds pg_ctl.
    /// </summary>
    private static string? FindBin() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin"))
                .Where(d => File.Exists(Path.Combine(d, "pg_ctl"))).OrderBy(d => d, StringComparer.Ordinal).LastOrDefault()
            : null;

    private static int FreePort()
    {
        // Port 0 lets the system pick a free one; the listener closes on return so that PostgreSQL
        // can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
