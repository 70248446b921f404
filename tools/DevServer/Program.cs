using Framework.Deployment;

namespace DevServer;

/// <summary>dev-server [--deployment FILE] [--resources DIR] [--data DIR]</summary>
internal static class DevServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        var arguments = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Length; i += 2) arguments[args[i].TrimStart('-')] = args[i + 1];
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine("DevServer: options are --deployment FILE, --resources DIR, --data DIR");
            return 1;
        }

        var deployment = arguments.TryGetValue("deployment", out var path) ? DeploymentSettings.Load(path) : DevelopmentDeployment.EnsureCreated(DevelopmentDeployment.DefaultFolder);
        var dataFolder = arguments.GetValueOrDefault("data", Path.Combine(deployment.BaseFolder, "data"));
        await using var host = new DevServerHost(new DevServerOptions
        {
            Deployment = deployment,
            ResourceFolder = arguments.GetValueOrDefault("resources", Path.Combine(deployment.BaseFolder, "resources")),
            DataFolder = dataFolder,
        });
        await host.StartAsync();
        Console.WriteLine($"Account service {host.AccountBaseUrl}  resources {host.ResourceBaseUrl}  game server 127.0.0.1:{host.GamePort}");
        Console.WriteLine($"Security codes are written to {host.Accounts.Outbox.Path}. Press Ctrl+C to stop.");
        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        await stop.Task;
        return 0;
    }
}
