/*
 * Starts a bare web server on a free loopback port and hands it to the caller, who disposes it;
 * its rate is what the real service's update rate is divided by.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Talvora.UserInfo.Bench;

/// <summary>The limit to compare against: Kestrel reading the body and answering 200, nothing else.</summary>
internal static class EmptyEndpoint
{
    public static async Task<(WebApplication App, Uri Url)> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { EnvironmentName = Environments.Production });
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        // Same method and relative path as the real upload, so the load generator sends identical
        // requests to both.
        app.MapPut("/tarnwick-bg/user-info/update-game-volume", async context =>
        {
            await context.Request.Body.CopyToAsync(Stream.Null);
            context.Response.StatusCode = StatusCodes.Status200OK;
        });
        await app.StartAsync();
        // The port is known only after StartAsync. The trailing slash keeps the last path segment
        // when relative request addresses are resolved.
        var address = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
        return (app, new Uri(address + "/tarnwick-bg/user-info/"));
    }
}
