/*
 * Publishes one folder over HTTP for reading, through a web application that StartAsync builds and
 * starts and the instance owns until DisposeAsync. A request passes a check of its method and
 * path, then the static file handler, then a fallback that answers 404. The path check, Refuse,
 * uses RealPath to compare links with the root's own resolved location, which is worked out once
 * at start. The check must stay ahead of the file handler, which answers by itself when it finds a
 * file.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace Talvora.Content.Serving;

/// <summary>
/// Serves a content root as static files: HEAD, Range, ETag, long caching for the hashed bundle
/// files and revalidation for the catalogues. Nothing outside the root can be reached.
/// </summary>
public sealed partial class ContentServer : IAsyncDisposable
{
    private readonly WebApplication _app;

    /// <summary>
    /// Private, so an instance exists only for an application that StartAsync has already started
    /// and whose address is known.
    /// </summary>
    private ContentServer(WebApplication app, string root, string url)
    {
        _app = app;
        Root = root;
        Url = url;
    }

    public string Root { get; }

    /// <summary>The address actually bound (with the real port when 0 was asked for), without a trailing "/".</summary>
    public string Url { get; }

    /// <summary>Starts serving <paramref name="root"/> at <paramref name="url"/>, such as "http://127.0.0.1:0".</summary>
    public static async Task<ContentServer> StartAsync(string root, string url, ILoggerProvider? logger = null, CancellationToken cancellationToken = default)
    {
        var fullRoot = Path.GetFullPath(root);
        if (!Directory.Exists(fullRoot))
            throw new DirectoryNotFoundException($"content root {fullRoot} does not exist");
        // Symlinks are checked against the root's real location, so a root that is itself a link still works.
        var realRoot = RealPath(fullRoot);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = fullRoot, WebRootPath = fullRoot });
        builder.WebHost.UseUrls(url);
        // The default providers go, so without a given logger the server logs nothing, not even to
        // the console.
        builder.Logging.ClearProviders();
        if (logger is not null)
            builder.Logging.AddProvider(logger);
        var app = builder.Build();

        // The filter hides dot-prefixed, hidden and system files, so the file handler treats them
        // as missing.
        var files = new PhysicalFileProvider(fullRoot, ExclusionFilters.Sensitive);
        var types = new FileExtensionContentTypeProvider();
        types.Mappings[".bundle"] = "application/octet-stream";
        types.Mappings[".json"] = "application/json; charset=utf-8";

        app.Use(async (context, next) =>
        {
            if (!HttpMethods.IsGet(context.Request.Method) && !HttpMethods.IsHead(context.Request.Method))
            {
                context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
                context.Response.Headers.Allow = "GET, HEAD";
                return;
            }
            var refusal = Refuse(context.Request, fullRoot, realRoot);
            if (refusal != 0)
            {
                context.Response.StatusCode = refusal;
                return;
            }
            await next(context);
        });
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            RequestPath = "",
            ContentTypeProvider = types,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
            OnPrepareResponse = prepare =>
            {
                var headers = prepare.Context.Response.Headers;
                // A hashed name changes with its content, so its address may be cached for
                // 31536000 seconds, which is 365 days. With "no-cache" a client may keep a copy
                // but must ask again before using it, and a matching ETag then needs only a short
                // 304 answer.
                headers[HeaderNames.CacheControl] = HashedBundlePath().IsMatch(prepare.Context.Request.Path.Value ?? "")
                    ? "public, max-age=31536000, immutable"
                    : "no-cache";
                headers[HeaderNames.XContentTypeOptions] = "nosniff";
            },
        });
        // Reached by what the file handler passes on, such as a missing file or a folder, "/"
        // included.
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });

        await app.StartAsync(cancellationToken);
        // A requested port 0 becomes a real port only once the server listens, so the address is
        // read after the start.
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() ?? url;
        return new ContentServer(app, fullRoot, bound.TrimEnd('/'));
    }


    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>0 to go on, else the status to answer with.</summary>
    private static int Refuse(HttpRequest request, string root, string realRoot)
    {
        var path = request.Path.Value ?? "";
        if (path.Length == 0 || path[0] != '/')
            return StatusCodes.Status400BadRequest;
        var segments = path[1..].Split('/');
        // The first offending segment decides the answer: ".built" gives 404, as if it did not
        // exist, while "..", or a name with a backslash, colon, NUL or percent sign, gives 400.
        // Empty segments pass, so "/" and doubled slashes are not refused here.
        foreach (var segment in segments)
        {
            // Hidden names (the build's own state among them) are never published.
            if (segment is "." or ".." || segment.StartsWith('.') || segment.Contains('\\') || segment.Contains(':') || segment.Contains('\0') || segment.Contains('%'))
                return segment.StartsWith('.') && segment is not ("." or "..") ? StatusCodes.Status404NotFound : StatusCodes.Status400BadRequest;
        }
        var full = Path.GetFullPath(Path.Combine(root, Path.Combine(segments)));
        // The separator belongs to the comparison: without it a sibling folder such as
        // "/data/root2" would count as inside "/data/root".
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return StatusCodes.Status400BadRequest;

        // A link anywhere along the path must not lead out of the root.
        var current = root;
        // Walks down from the root one name at a time, because a link may sit at a folder in the
        // middle of the path. At the first name that does not exist the request goes on, and the
        // later stages answer 404.
        foreach (var segment in segments.Where(s => s.Length > 0))
        {
            current = Path.Combine(current, segment);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (!info.Exists)
                return 0;
            if (info.LinkTarget is not null)
            {
                var target = RealPath(current);
                if (target != realRoot && !target.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                    return StatusCodes.Status404NotFound;
            }
        }
        return 0;
    }

    /// <summary>
    /// Rebuilds the path from its root, replacing each link met on the way by its final target:
    /// with "/srv/a" linked to "/data/b", "/srv/a/x" becomes "/data/b/x". A target's own parent
    /// folders may be links too, so a pass that changed something is followed by a second one over
    /// the new path; the second pass is the last.
    /// </summary>
    private static string RealPath(string path)
    {
        // Resolve every link of every component, as the operating system would when opening the file.
        var full = Path.GetFullPath(path);
        var parts = full.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var current = Path.GetPathRoot(full) ?? "/";
        for (var hops = 0; ;)
        {
            var changed = false;
            foreach (var part in parts)
            {
                current = Path.Combine(current, part);
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.Exists && info.LinkTarget is not null)
                {
                    var resolved = info.ResolveLinkTarget(returnFinalTarget: true);
                    if (resolved is not null)
                        current = Path.GetFullPath(resolved.FullName);
                    changed = true;
                }
            }
            if (!changed || ++hops > 1)
                return current;
            parts = current.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            current = Path.GetPathRoot(current) ?? "/";
        }
    }

    /// <summary>
    /// The part before ".bundle" must be exactly 32 lower-case hex digits; other names, such as
    /// "/bundles/basic.bundle", are revalidated each time.
    /// </summary>
    [GeneratedRegex("/bundles/[^/]+\\.[0-9a-f]{32}\\.bundle$")]
    private static partial Regex HashedBundlePath();
}
