using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;

namespace DevServer;

/// <summary>
/// The web application builder of the services: Kestrel and routing, nothing else. No configuration files,
/// environment variables or log providers are read, and the working folder is not watched for configuration changes
/// (a recursive watch of whatever folder the client was started in).
/// </summary>
internal static class MinimalWebHost
{
    public static WebApplicationBuilder CreateBuilder()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        return builder;
    }
}
