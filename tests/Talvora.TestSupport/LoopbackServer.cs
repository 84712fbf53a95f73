/*
 * Runs a real HTTP server inside the test process, so that client code can be checked against what
 * it actually sent. Both public starters wrap their behaviour in a handler and pass it to
 * StartAsync, which builds the server, starts it and then fills in Url. Each request is read in
 * full, queued as a SeenRequest and only then given to the handler.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Talvora.TestSupport;

/// <summary>One request as it reached a loopback server.</summary>
public sealed record SeenRequest(string Method, string Path, string Query, string ContentType, string Body, IReadOnlyDictionary<string, string> Headers);

/// <summary>
/// A small Kestrel server on an ephemeral loopback port that records every request and hands it to a handler:
/// either a scripted answer or a pass-through to another server (the real user-info service).
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Shared by all forwarding servers in the process, so disposing one server leaves it open.
    /// </summary>
    private static readonly HttpClient Forwarder = new();

    private readonly WebApplication _app;
    private readonly ConcurrentQueue<SeenRequest> _seen = new();

    private LoopbackServer(WebApplication app, Func<SeenRequest, HttpContext, Task> handler)
    {
        _app = app;
        // The body is read to its end here, so handlers must use seen.Body; the request stream has
        // nothing left to give.
        _app.Run(async context =>
        {
            using var reader = new StreamReader(context.Request.Body);
            var body = await reader.ReadToEndAsync(context.RequestAborted);
            // Repeated headers are joined by commas into one string, and names are looked up
            // without regard to case.
            var headers = context.Request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            var seen = new SeenRequest(context.Request.Method, context.Request.Path.Value ?? "", context.Request.QueryString.Value ?? "",
                context.Request.ContentType ?? "", body, headers);
            // Queued before the handler runs, so a request shows up in Requests even while its
            // answer is delayed or when the handler throws.
            _seen.Enqueue(seen);
            await handler(seen, context);
        });
    }

    /// <summary>The address with a trailing "/".</summary>
    public string Url { get; private set; } = "";

    public IReadOnlyList<SeenRequest> Requests => [.. _seen];

    /// <summary>Answers every request with <paramref name="answer"/> after waiting <paramref name="delay"/>.</summary>
    public static Task<LoopbackServer> StartScriptedAsync(Func<SeenRequest, (int Status, string Body)> answer, TimeSpan delay = default) =>
        StartAsync(async (seen, context) =>
        {
            if (delay > TimeSpan.Zero)
            {
                try
                {
                    await Task.Delay(delay, context.RequestAborted);
                }
                catch (OperationCanceledException)
                {
                    // The client gave up during the delay, so no answer is worked out; the request
                    // stays recorded.
                    return;
                }
            }

            var (status, body) = answer(seen);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(body);
        });

    /// <summary>Records each request and passes it on unchanged, same path and query, to the server at <paramref name="target"/>.</summary>
    public static Task<LoopbackServer> StartForwardingAsync(Uri target) =>
        StartAsync(async (seen, context) =>
        {
            // The leading "/" is cut so that the path resolves below the target's own: a target
            // path of "/api/" with "/user" and "?id=1" gives "/api/user?id=1". Without its closing
            // "/", the target's last segment would be replaced.
            using var request = new HttpRequestMessage(new HttpMethod(seen.Method), new Uri(target, seen.Path.TrimStart('/') + seen.Query));
            foreach (var (name, value) in seen.Headers)
            {
                // The game's own headers (its device secret among them) go through; hop headers stay here.
                if (name.StartsWith("X-", StringComparison.OrdinalIgnoreCase))
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }

            // Other methods are forwarded without a body.
            if (seen.Method is "PUT" or "POST")
            {
                request.Content = new StringContent(seen.Body);
                // StringContent sets a text/plain type of its own, which must go before the
                // sender's type is put in.
                request.Content.Headers.Remove("Content-Type");
                request.Content.Headers.TryAddWithoutValidation("Content-Type", seen.ContentType);
            }

            // An error status does not throw here, so 4xx and 5xx answers reach the client like
            // any other; a failed connection does throw.
            using var response = await Forwarder.SendAsync(request, context.RequestAborted);
            context.Response.StatusCode = (int)response.StatusCode;
            // Of the response headers, only Retry-After and Content-Type are carried back.
            if (response.Headers.RetryAfter is { } retryAfter)
            {
                context.Response.Headers.RetryAfter = retryAfter.ToString();
            }

            if (response.Content.Headers.ContentType is { } type)
            {
                context.Response.ContentType = type.ToString();
            }

            await context.Response.Body.WriteAsync(await response.Content.ReadAsByteArrayAsync(context.RequestAborted), context.RequestAborted);
        });

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private static async Task<LoopbackServer> StartAsync(Func<SeenRequest, HttpContext, Task> handler)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so servers can run side by side. The real
        // number is known only once the server has started, which is why Url is set after
        // StartAsync.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var server = new LoopbackServer(builder.Build(), handler);
        await server._app.StartAsync();
        var address = server._app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
        server.Url = address.TrimEnd('/') + "/";
        return server;
    }
}
