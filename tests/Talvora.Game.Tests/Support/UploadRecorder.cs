/*
 * Stands in for the user-info service and records its calls. StartAsync runs a small web
 * application whose one handler queues the last path segment of each request and answers with an
 * empty JSON object.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Talvora.Game.Tests.Support;

/// <summary>A stand-in user-info service on loopback that answers every call and remembers which were made.</summary>
public sealed class UploadRecorder : IAsyncDisposable
{
    private readonly WebApplication _app;

    private UploadRecorder(WebApplication app)
    {
        _app = app;
    }

    /// <summary>
    /// Requests are handled on server threads while the test reads, hence the concurrent queue.
    /// </summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    /// <summary>
    /// The bound address, with the real port in place of 0, is known once the server has started.
    /// </summary>
    public string Url => _app.Urls.First() + "/";

    public int Count(string endpoint) => Calls.Count(call => call == endpoint);

    public static async Task<UploadRecorder> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        var recorder = new UploadRecorder(app);
        app.Run(context =>
        {
            recorder.Calls.Enqueue(context.Request.Path.Value!.Split('/').Last());
            context.Response.ContentType = "application/json";
            return context.Response.WriteAsync("{}");
        });
        await app.StartAsync();
        return recorder;
    }

    public async ValueTask DisposeAsync() => await _app.DisposeAsync();
}
