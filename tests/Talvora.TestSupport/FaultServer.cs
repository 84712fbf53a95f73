using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Talvora.TestSupport;

/// <summary>One request as the server saw it; <see cref="Time"/> is the test clock when it arrived.</summary>
public sealed record ServedRequest(string Method, string Path, string Range, double Time);

/// <summary>
/// A Kestrel server on loopback that serves a content root (GET, HEAD, Range) and lets a test answer
/// chosen paths its own way: cut a body, ignore Range, leave out Content-Length, send other bytes.
/// </summary>
public sealed class FaultServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly string _root;
    private readonly Func<double> _clock;
    private readonly ConcurrentDictionary<string, int> _counts = new();

    private FaultServer(WebApplication app, string root, Func<double> clock)
    {
        _app = app;
        _root = root;
        _clock = clock;
    }

    /// <summary>Answers a request in place of the plain file: (context, the file's bytes or null, how many such requests came so far).</summary>
    public delegate Task Answer(HttpContext context, byte[]? body, int attempt);

    public string Url { get; private set; } = "";

    public ConcurrentQueue<ServedRequest> Requests { get; } = new();

    /// <summary>Special answers by "METHOD path".</summary>
    public ConcurrentDictionary<string, Answer> Answers { get; } = new();

    public IEnumerable<ServedRequest> To(string path, string method = "GET") =>
        Requests.Where(request => request.Path == path && request.Method == method);

    public static async Task<FaultServer> StartAsync(string root, Func<double>? clock = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        var server = new FaultServer(app, Path.GetFullPath(root), clock ?? (() => 0));
        app.Run(server.HandleAsync);
        await app.StartAsync();
        server.Url = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        return server;
    }

    /// <summary>The plain answer: the file, a 206 slice for a Range, headers only for HEAD.</summary>
    public static async Task ServeAsync(HttpContext context, byte[]? body)
    {
        if (body is null)
        {
            context.Response.StatusCode = 404;
            return;
        }

        var range = context.Request.Headers.Range.ToString();
        long from = 0;
        var to = body.LongLength - 1;
        if (range.StartsWith("bytes=", StringComparison.Ordinal))
        {
            var parts = range[6..].Split('-');
            from = long.Parse(parts[0]);
            if (parts.Length > 1 && parts[1].Length > 0)
            {
                to = Math.Min(to, long.Parse(parts[1]));
            }

            if (from > to)
            {
                context.Response.StatusCode = 416;
                context.Response.Headers.ContentRange = $"bytes */{body.Length}";
                return;
            }

            context.Response.StatusCode = 206;
            context.Response.Headers.ContentRange = $"bytes {from}-{to}/{body.Length}";
        }

        context.Response.ContentLength = to - from + 1;
        context.Response.ContentType = "application/octet-stream";
        if (!HttpMethods.IsHead(context.Request.Method))
        {
            await context.Response.Body.WriteAsync(body.AsMemory((int)from, (int)(to - from + 1)));
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task HandleAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        var method = context.Request.Method;
        Requests.Enqueue(new ServedRequest(method, path, context.Request.Headers.Range.ToString(), _clock()));
        var attempt = _counts.AddOrUpdate(method + " " + path, 1, (_, count) => count + 1);

        byte[]? body = null;
        var file = Path.GetFullPath(Path.Combine(_root, path.TrimStart('/')));
        if (file.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file))
        {
            body = await File.ReadAllBytesAsync(file);
        }

        if (Answers.TryGetValue(method + " " + path, out var answer))
        {
            await answer(context, body, attempt);
            return;
        }

        await ServeAsync(context, body);
    }
}
