using System.Diagnostics;

namespace Talvora.EndToEnd.Tests;

/// <summary>
/// Debian's nginx serving a content root on loopback with a minimal configuration: static files with HEAD,
/// Content-Length and Range as a CDN answers them, an access log, and optionally a throttled rate for the
/// files under one path so that a test can stop the server in the middle of a download.
/// </summary>
public sealed class Nginx : IServer
{
    public const string Binary = "/usr/sbin/nginx";
    private readonly string _folder;
    private readonly string _config;
    private Process? _process;

    private Nginx(string folder, string config, int port)
    {
        _folder = folder;
        _config = config;
        Port = port;
        Url = $"http://127.0.0.1:{port}/";
    }

    public static bool Installed => File.Exists(Binary);

    public string Url { get; }

    public int Port { get; }

    public string AccessLog => Path.Combine(_folder, "access.log");

    /// <param name="slowPath">a path prefix (such as "/28/production/Android/chart") served at <paramref name="bytesPerSecond"/></param>
    public static async Task<Nginx> StartAsync(string root, string? slowPath = null, int bytesPerSecond = 0, int? port = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-e2e-nginx-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        var chosen = port ?? Loopback.FreePort();
        var slow = slowPath is null ? "" : $$"""
                location {{slowPath}} {
                    limit_rate {{bytesPerSecond}};
                }
            """;
        var config = Path.Combine(folder, "nginx.conf");
        File.WriteAllText(config, $$"""
            daemon off;
            worker_processes 1;
            pid {{folder}}/nginx.pid;
            error_log {{folder}}/error.log warn;
            events { worker_connections 256; }
            http {
                access_log {{folder}}/access.log;
                client_body_temp_path {{folder}}/body;
                proxy_temp_path {{folder}}/proxy;
                fastcgi_temp_path {{folder}}/fastcgi;
                uwsgi_temp_path {{folder}}/uwsgi;
                scgi_temp_path {{folder}}/scgi;
                default_type application/octet-stream;
                sendfile on;
                server {
                    listen 127.0.0.1:{{chosen}};
                    root {{root}};
            {{slow}}
                }
            }
            """);
        var nginx = new Nginx(folder, config, chosen);
        nginx.Start();
        await nginx.WaitAsync();
        return nginx;
    }

    /// <summary>Starts it again on the same port after <see cref="Stop"/>.</summary>
    public Task RestartAsync()
    {
        Start();
        return WaitAsync();
    }

    public void Stop()
    {
        if (_process is null || _process.HasExited)
            return;
        // SIGQUIT would let a download finish; a stopped server cuts it, as an outage does.
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5000);
        _process.Dispose();
        _process = null;
    }

    public void Dispose()
    {
        Stop();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Start()
    {
        var start = new ProcessStartInfo(Binary) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-c", _config, "-p", _folder, "-e", Path.Combine(_folder, "error.log") })
            start.ArgumentList.Add(argument);
        _process = Process.Start(start)!;
    }

    private async Task WaitAsync()
    {
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        for (var i = 0; i < 100; i++)
        {
            if (_process!.HasExited)
                throw new InvalidOperationException("nginx ended: " + File.ReadAllText(Path.Combine(_folder, "error.log")));
            try
            {
                using var response = await client.GetAsync(Url);
                return;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                await Task.Delay(100);
            }
        }
        throw new TimeoutException("nginx did not answer on " + Url);
    }
}
