using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Talvora.Engine.Tests.Net;

/// <summary>
/// A Kestrel server on an ephemeral loopback port. <c>/files/NAME</c> serves <see cref="Files"/> with
/// HEAD and Range; <c>/norange/NAME</c> answers 200 with the whole body whatever the Range;
/// <c>/wrongrange/NAME</c> answers 206 with the bytes from 100 on whatever the Range; <c>/echo</c>
/// answers a PUT or POST with its method, content type and body; <c>/stall</c> sends one byte and then nothing.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    private LoopbackServer(WebApplication app)
    {
        _app = app;
        BaseUrl = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
    }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Every request as "METHOD path Range", in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string BaseUrl { get; }

    public string Url(string path) => BaseUrl + path;

    public static async Task<LoopbackServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        LoopbackServer? server = null;
        app.Use(async (context, next) =>
        {
            server!.Requests.Enqueue($"{context.Request.Method} {context.Request.Path} {context.Request.Headers.Range}".TrimEnd());
            await next(context);
        });
        app.MapMethods("/files/{name}", ["GET", "HEAD"], (string name) =>
            server!.Files.TryGetValue(name, out var bytes)
                ? Results.Bytes(bytes, "application/octet-stream", enableRangeProcessing: true)
                : Results.NotFound());
        app.MapGet("/norange/{name}", async (string name, HttpContext context) =>
        {
            var bytes = server!.Files[name];
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes);
        });
        app.MapGet("/wrongrange/{name}", async (string name, HttpContext context) =>
        {
            // Answers any Range with the bytes from 100 on.
            var bytes = server!.Files[name];
            context.Response.StatusCode = StatusCodes.Status206PartialContent;
            context.Response.Headers.ContentRange = $"bytes 100-{bytes.Length - 1}/{bytes.Length}";
            context.Response.ContentLength = bytes.Length - 100;
            await context.Response.Body.WriteAsync(bytes.AsMemory(100));
        });
        app.MapMethods("/echo", ["PUT", "POST"], async (HttpContext context) =>
        {
            using var reader = new StreamReader(context.Request.Body);
            var body = await reader.ReadToEndAsync();
            return Results.Text($"{context.Request.Method} {context.Request.ContentType} {body}", "text/plain; charset=utf-8");
        });
        app.MapGet("/half/{name}", async (string name, HttpContext context) =>
        {
            // The first half of the file, then nothing more until the client gives up.
            var bytes = server!.Files[name];
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
            await context.Response.Body.FlushAsync();
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        app.MapGet("/stall", async (HttpContext context) =>
        {
            context.Response.ContentLength = 100;
            await context.Response.Body.WriteAsync("x"u8.ToArray());
            await context.Response.Body.FlushAsync();
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        await app.StartAsync();
        server = new LoopbackServer(app);
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
