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

    /// <summary>Cancelled when the server is asked to stop (Ctrl+C, SIGTERM or disposal).</summary>
    public CancellationToken Stopping => _app.Lifetime.ApplicationStopping;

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
        // Stopping waits this long for the requests in flight (a bundle download) before it cuts them.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);
        builder.Logging.ClearProviders();
        if (logger is not null)
            builder.Logging.AddProvider(logger);
        var app = builder.Build();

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
            NormalizeConditions(context.Request.Headers);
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
                headers[HeaderNames.CacheControl] = HashedBundlePath().IsMatch(prepare.Context.Request.Path.Value ?? "")
                    ? "public, max-age=31536000, immutable"
                    : "no-cache";
                headers[HeaderNames.XContentTypeOptions] = "nosniff";
            },
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });

        await app.StartAsync(cancellationToken);
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault() ?? url;
        return new ContentServer(app, fullRoot, bound.TrimEnd('/'));
    }


    /// <summary>How long stopping waits for the requests in flight.</summary>
    public static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The one-line refusal of an address another program holds, from the bind failure and the asked-for addresses.</summary>
    public static string AddressInUse(IOException failure, string urls)
    {
        var address = BindAddress().Match(failure.Message) is { Success: true } match
            ? match.Groups[1].Value
            : (Uri.TryCreate(urls.Split(';')[0], UriKind.Absolute, out var uri) ? uri.Authority : urls);
        return $"address {address} is in use; choose another with --urls";
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>
    /// 0 to go on, else the status to answer with. A path that reaches a file through links is
    /// rewritten to the file's real place in the root, so the file itself is served, never the link.
    /// </summary>
    private static int Refuse(HttpRequest request, string root, string realRoot)
    {
        var path = request.Path.Value ?? "";
        if (path.Length == 0 || path[0] != '/')
            return StatusCodes.Status400BadRequest;
        var segments = path[1..].Split('/');
        foreach (var segment in segments)
        {
            // Hidden names (the build's own state among them) are never published.
            if (segment is "." or ".." || segment.StartsWith('.') || segment.Contains('\\') || segment.Contains(':') || segment.Contains('\0') || segment.Contains('%'))
                return segment.StartsWith('.') && segment is not ("." or "..") ? StatusCodes.Status404NotFound : StatusCodes.Status400BadRequest;
        }
        var full = Path.GetFullPath(Path.Combine(root, Path.Combine(segments)));
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return StatusCodes.Status400BadRequest;

        var (real, kind) = Resolve(realRoot, segments.Where(s => s.Length > 0));
        if (kind == PathKind.Missing)
            return StatusCodes.Status404NotFound;
        if (real != realRoot && !real.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return StatusCodes.Status404NotFound;
        var relative = real.Length == realRoot.Length ? "" : real[(realRoot.Length + 1)..];
        var realSegments = relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        if (realSegments.Any(s => s.StartsWith('.')))
            return StatusCodes.Status404NotFound;
        // Only files are served, and a file is not a folder: "name.json/" is not found.
        if (kind != PathKind.File || path.EndsWith('/'))
            return StatusCodes.Status404NotFound;
        request.Path = new PathString("/" + string.Join('/', realSegments));
        return 0;
    }

    /// <summary>
    /// If-None-Match compares weakly, and our tags are strong, so a weak tag names the same file;
    /// a Range in a unit other than bytes is ignored and the whole file is answered.
    /// </summary>
    private static void NormalizeConditions(IHeaderDictionary headers)
    {
        var ifNoneMatch = headers.IfNoneMatch.ToString();
        if (ifNoneMatch.Contains("W/", StringComparison.Ordinal))
            headers.IfNoneMatch = ifNoneMatch.Replace("W/", "", StringComparison.Ordinal);
        var range = headers.Range.ToString();
        if (range.Length > 0 && !range.TrimStart().StartsWith("bytes=", StringComparison.OrdinalIgnoreCase))
            headers.Remove(HeaderNames.Range);
    }

    private enum PathKind
    {
        Missing,
        File,
        Folder,
    }

    /// <summary>
    /// Walks the path from the real root the way the operating system opens a file: each link is
    /// replaced by its target text, read relative to the folder the walk has really reached.
    /// Too many links (a loop) or a file in the middle of the path count as missing.
    /// </summary>
    private static (string Real, PathKind Kind) Resolve(string realRoot, IEnumerable<string> segments)
    {
        const int MaxLinks = 40;
        var pending = new LinkedList<string>(segments);
        var current = realRoot;
        var links = 0;
        var kind = PathKind.Folder;
        while (pending.First is { } first)
        {
            pending.RemoveFirst();
            var part = first.Value;
            if (part.Length == 0 || part == ".")
                continue;
            if (kind == PathKind.File)
                return (current, PathKind.Missing);
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target is not null)
            {
                if (++links > MaxLinks)
                    return (current, PathKind.Missing);
                if (Path.IsPathRooted(target))
                    current = Path.GetPathRoot(target) ?? "/";
                foreach (var piece in target.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries).Reverse())
                    pending.AddFirst(piece);
                continue;
            }
            if (Directory.Exists(next))
                kind = PathKind.Folder;
            else if (File.Exists(next))
                kind = PathKind.File;
            else
                return (next, PathKind.Missing);
            current = next;
        }
        return (current, kind);
    }

    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full) ?? "/";
        var (real, _) = Resolve(root, full[root.Length..].Split(Path.DirectorySeparatorChar));
        return real;
    }

    [GeneratedRegex("address https?://([^\\s/]+?)/?: address already in use")]
    private static partial Regex BindAddress();

    /// <summary>
    /// The part before ".bundle" must be exactly 32 lower-case hex digits; other names, such as
    /// "/bundles/basic.bundle", are revalidated each time.
    /// </summary>
    [GeneratedRegex("/bundles/[^/]+\\.[0-9a-f]{32}\\.bundle$")]
    private static partial Regex HashedBundlePath();
}
