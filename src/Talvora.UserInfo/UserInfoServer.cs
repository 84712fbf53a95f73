using System.Security.Cryptography.X509Certificates;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Hosting;
using Talvora.UserInfo.Http;
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo;

/// <summary>Starts the user-info service in this process.</summary>
public static class UserInfoServer
{
    /// <summary>The path every endpoint sits under.</summary>
    public const string BasePath = "tarnwick-bg/user-info/";

    /// <summary>Opens the store, applies its migrations and starts listening.</summary>
    public static async Task<UserInfoHost> StartAsync(UserInfoOptions options, CancellationToken cancellationToken = default)
    {
        // Required, the catalogue is read before anything listens; otherwise it is read once the service
        // runs (a content server that is slow to answer must not hold the start) and checks begin then.
        Content.ContentCatalogue? catalogue = null;
        if (options.ContentRoot is { Length: > 0 } required && options.RequireContentCatalogue)
            catalogue = await Content.ContentCatalogue.LoadAsync(required, cancellationToken);
        var storeSpec = options.ResolveStore();
        var store = storeSpec.Open();
        try
        {
            await store.MigrateAsync(cancellationToken);
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            // Never the development settings, which would answer failures with stack traces.
            EnvironmentName = Environments.Production,
            ApplicationName = typeof(UserInfoServer).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.Logging.ClearProviders();
        if (options.ConfigureLogging is { } configure)
            configure(builder.Logging);
        else
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The hosting layer logs whole URLs, and a query carries key text.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Warning);
        // A failed start is thrown to the caller, who reports it in one line; the host's own report is a stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);

        // Stopping answers the requests in flight, waiting at most this long.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(10));
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.UseUrls([.. options.Urls]);
        var certificate = LoadCertificate(options);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.MaxBodyBytes;
            if (certificate is not null)
                kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
        });
        builder.Services.AddSingleton(_ => store);
        if (options.RateLimitPerSecond > 0)
            builder.Services.AddRateLimiter(limiter => ConfigureRateLimit(limiter, options));

        var app = builder.Build();
        app.UseMiddleware<ErrorHandling>();
        if (options.RateLimitPerSecond > 0)
            app.UseRateLimiter();
        new UserInfoEndpoints(store, options.MaxBodyBytes, () => Volatile.Read(ref catalogue)).Map(app, "/" + BasePath);

        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Select(address => new Uri(address.EndsWith('/') ? address : address + "/")).ToArray();
        app.Logger.LogInformation("User-info service on {Addresses} with store {Store}",
            string.Join(", ", addresses.Select(a => a.ToString())), storeSpec);
        if (catalogue is not null)
            LogCatalogue(app.Logger, catalogue);
        else if (options.ContentRoot is { Length: > 0 } later)
            _ = Task.Run(async () => Volatile.Write(ref catalogue, await LoadLaterAsync(app.Logger, later)), CancellationToken.None);
        else
            LogWithoutCatalogue(app.Logger, "no content root was named");
        return new UserInfoHost(app, addresses);
    }

    private static async Task<Content.ContentCatalogue?> LoadLaterAsync(ILogger logger, string root)
    {
        try
        {
            var catalogue = await Content.ContentCatalogue.LoadAsync(root);
            LogCatalogue(logger, catalogue);
            return catalogue;
        }
        catch (Exception e) when (e is IOException or HttpRequestException or InvalidDataException or System.Text.Json.JsonException
            or KeyNotFoundException or TaskCanceledException or UnauthorizedAccessException)
        {
            LogWithoutCatalogue(logger, $"the content root {root} cannot be read ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    private static void LogCatalogue(ILogger logger, Content.ContentCatalogue catalogue) =>
        logger.LogInformation("Content catalogue of {Volumes} volumes and {Lessons} lessons",
            catalogue.Volumes.Count, catalogue.Volumes.Values.Sum(lessons => lessons.Count));

    private static void LogWithoutCatalogue(ILogger logger, string why) =>
        logger.LogWarning("Running without a content catalogue ({Why}): uploads are bounded to {Lessons} lessons and {Kilobytes} KB a volume, {Volumes} volumes a user, but their volume, lesson and word codes are not checked",
            why, WireRules.MaxLessonsPerVolume, WireRules.MaxRecordBytes / 1024, WireRules.MaxVolumesPerUser);

    /// <summary>The request header in which the game names its device; the limit is kept per device.</summary>
    public const string DeviceHeader = "X-Talvora-Device";

    /// <summary>
    /// Each device gets its own bucket, so the pupils of one school behind one address never crowd each
    /// other out; the address keeps a coarse bucket of its own, which requests naming no device share.
    /// </summary>
    private static void ConfigureRateLimit(Microsoft.AspNetCore.RateLimiting.RateLimiterOptions limiter, UserInfoOptions options)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        var byDevice = PartitionedRateLimiter.Create<HttpContext, string>(context =>
        {
            var device = context.Request.Headers[DeviceHeader].ToString();
            if (options.DeviceRateLimitPerSecond <= 0 || device.Length == 0)
                return RateLimitPartition.GetNoLimiter("");
            // A device id longer than any the game makes is cut: it only names a bucket.
            return Bucket(device.Length > 128 ? device[..128] : device, options.DeviceRateLimitPerSecond, options.DeviceRateLimitBurst);
        });
        var byAddress = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            Bucket(context.Connection.RemoteIpAddress?.ToString() ?? "unknown", options.RateLimitPerSecond, options.RateLimitBurst));
        limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(byDevice, byAddress);

        var refusals = new RefusalLog();
        limiter.OnRejected = (rejected, cancellationToken) =>
        {
            var context = rejected.HttpContext;
            var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : TimeSpan.FromSeconds(1);
            context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // One line per ten seconds at most: a client hammering the service must not fill the disk with its refusals.
            if (refusals.ShouldLog(out var since))
            {
                context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(UserInfoServer))
                    .LogWarning("Request {RequestId} {Method} {Path} refused with 429: rate limit of {DeviceRate}/s per device, {Rate}/s per address ({Since} more refused since the last line)",
                        context.TraceIdentifier, context.Request.Method, context.Request.Path, options.DeviceRateLimitPerSecond, options.RateLimitPerSecond, since);
            }
            context.Response.ContentType = "text/plain; charset=utf-8";
            return new ValueTask(context.Response.WriteAsync("too many requests; try again after Retry-After", cancellationToken));
        };
    }

    private static RateLimitPartition<string> Bucket(string key, int perSecond, int burst) =>
        RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = Math.Max(burst, perSecond),
            TokensPerPeriod = perSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            QueueLimit = 0,
            AutoReplenishment = true,
        });

    private sealed class RefusalLog
    {
        private long _lastTicks = long.MinValue / 2;
        private long _unlogged;

        public bool ShouldLog(out long since)
        {
            var now = Environment.TickCount64;
            var last = Interlocked.Read(ref _lastTicks);
            if (now - last < 10_000 || Interlocked.CompareExchange(ref _lastTicks, now, last) != last)
            {
                Interlocked.Increment(ref _unlogged);
                since = 0;
                return false;
            }
            since = Interlocked.Exchange(ref _unlogged, 0);
            return true;
        }
    }

    /// <summary>
    /// Without a certificate path the result is null and a key path is ignored. A key path selects
    /// PEM, where the password is not used; otherwise the file is read as PKCS#12.
    /// </summary>
    private static X509Certificate2? LoadCertificate(UserInfoOptions options)
    {
        if (string.IsNullOrEmpty(options.CertificatePath))
            return null;
        if (!string.IsNullOrEmpty(options.CertificateKeyPath))
            return X509Certificate2.CreateFromPemFile(options.CertificatePath, options.CertificateKeyPath);
        return X509CertificateLoader.LoadPkcs12FromFile(options.CertificatePath, options.CertificatePassword);
    }
}
