/*
 * Brings the HTTP service up in a fixed order: the store is opened and migrated, the web app is
 * configured, the endpoints are mapped, and only then does listening begin, so no request meets an
 * unmigrated store. The options decide addresses, logging, certificate, body size and the rate
 * limit per client address. The UserInfoHost returned takes over the running app and carries the
 * addresses it was bound to.
 */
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
        var storeSpec = options.ResolveStore();
        var store = storeSpec.Open();
        try
        {
            await store.MigrateAsync(cancellationToken);
        }
        catch
        {
            // No host exists yet that could release the store, so a failed or cancelled migration
            // does it here and rethrows.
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
        // Must come before the choice below, or the builder's default providers would log as well.
        builder.Logging.ClearProviders();
        if (options.ConfigureLogging is { } configure)
            configure(builder.Logging);
        else
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The hosting layer logs whole URLs, and a query carries key text.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // Drops the framework's own start and stop messages; the line logged after start-up gives
        // the addresses instead.
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Warning);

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
        // The same test guards UseRateLimiter below. Keep the two alike: the middleware needs the
        // services registered here.
        if (options.RateLimitPerSecond > 0)
            builder.Services.AddRateLimiter(limiter => ConfigureRateLimit(limiter, options));

        var app = builder.Build();
        // Added first so that it wraps the rate limiter and the endpoints; middleware runs in the
        // order it is added.
        app.UseMiddleware<ErrorHandling>();
        if (options.RateLimitPerSecond > 0)
            app.UseRateLimiter();
        new UserInfoEndpoints(store, options.MaxBodyBytes).Map(app, "/" + BasePath);

        try
        {
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            // The caller gets no host to dispose when listening fails, for example on a port in
            // use.
            await app.DisposeAsync();
            throw;
        }
        // Read only after the start, when a requested port 0 has been replaced by the real one.
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.Select(address => new Uri(address.EndsWith('/') ? address : address + "/")).ToArray();
        app.Logger.LogInformation("User-info service on {Addresses} with store {Store}",
            string.Join(", ", addresses.Select(a => a.ToString())), storeSpec);
        return new UserInfoHost(app, addresses);
    }

    private static void ConfigureRateLimit(Microsoft.AspNetCore.RateLimiting.RateLimiterOptions limiter, UserInfoOptions options)
    {
        limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
        // Each address has its own bucket; requests without an address share "unknown". A bucket
        // starts full and gains the rate every second: with 200 and 50, a client may send 200 at
        // once, then 50 a second, and an empty bucket is full after 4 seconds. Math.Max lets it
        // hold at least one second's refill, so burst 10 with rate 50 gives 50. With no queue, a
        // request that finds no token is refused immediately.
        limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
            RateLimitPartition.GetTokenBucketLimiter(
                context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                _ => new TokenBucketRateLimiterOptions
                {
                    TokenLimit = Math.Max(options.RateLimitBurst, options.RateLimitPerSecond),
                    TokensPerPeriod = options.RateLimitPerSecond,
                    ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                    QueueLimit = 0,
                    AutoReplenishment = true,
                }));
        // The middleware has already set the status. Only the path is logged, because the query
        // carries key text.
        limiter.OnRejected = (rejected, cancellationToken) =>
        {
            var context = rejected.HttpContext;
            context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(UserInfoServer))
                .LogWarning("Request {RequestId} {Method} {Path} refused with 429: rate limit of {Rate}/s per client address",
                    context.TraceIdentifier, context.Request.Method, context.Request.Path, options.RateLimitPerSecond);
            context.Response.ContentType = "text/plain; charset=utf-8";
            return new ValueTask(context.Response.WriteAsync("too many requests from this address", cancellationToken));
        };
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
