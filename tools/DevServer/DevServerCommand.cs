/*
 * Turns command-line options into one DevServerHost and keeps it running until a signal or a
 * cancelled token ends it. Create declares the options and their checks, and its action passes the
 * parsed values to RunAsync. RunAsync loads the deployment, starts the host, then waits on a
 * single task that the signals and the token complete. Bad option values are reported by the
 * parser before the action runs, while start failures are caught in RunAsync and become exit code
 * 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json;
using DevServer.Resources;
using Framework.Deployment;
using Microsoft.Data.Sqlite;

namespace DevServer;

/// <summary>
/// The standalone servers' command line: runs until SIGINT (Ctrl+C) or SIGTERM, then stops the servers and
/// says so. A start that fails (a taken port, a missing deployment, an unusable folder) is one line and exit 1.
/// </summary>
public static class DevServerCommand
{
    public static RootCommand Create()
    {
        var deployment = new Option<string?>("--deployment") { Description = "Deployment settings file (default: the development deployment in the user's data folder, created on first run)." };
        var resources = new Option<string?>("--resources") { Description = "Folder of the built resources to serve (default: resources/ beside the deployment file)." };
        var data = new Option<string?>("--data") { Description = "Folder of the account database and the security-code outbox (default: data/ beside the deployment file)." };
        var publicUrl = new Option<Uri?>("--public-url")
        {
            Description = "Address clients reach the resources at, written into version records that have none (default: the resource server's own).",
            CustomParser = result =>
            {
                var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                // The scheme test matters because other absolute addresses parse too: on Unix a
                // plain path such as /srv/files becomes a file URI.
                if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") return uri;
                result.AddError($"--public-url needs an absolute http or https address, not '{text}'.");
                return null;
            },
        };
        var gameVersion = new Option<string?>("--game-version")
        {
            Description = "Latest game version written into every version record served, such as 1.0.12 (default: the one built).",
            Validators =
            {
                result =>
                {
                    var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                    if (!VersionRecordOverride.IsGameVersion(text)) result.AddError($"--game-version needs dot-separated whole numbers such as 1.0.12, not '{text}'.");
                },
            },
        };
        // Nullable so that leaving the option out (null) stays distinct from an explicit false,
        // which is a value to write.
        var audit = new Option<bool?>("--audit") { Description = "Store-review flag written into every version record served: true or false (default: the one built)." };
        var resourceRate = new Option<long?>("--resource-rate")
        {
            Description = "Most bytes a second the resource server sends in each answer, to watch an update on a slow network (default: no limit).",
            Validators =
            {
                result =>
                {
                    // An omitted option yields null, which does not match the pattern, so only a
                    // given zero or negative number is refused.
                    if (result.GetValueOrDefault<long?>() is <= 0) result.AddError("--resource-rate needs a positive number of bytes a second.");
                },
            },
        };
        var finishGuide = new Option<bool>("--finish-guide") { Description = "New users start with the tutorial finished." };
        var root = new RootCommand("The development servers of one deployment: account service, resource server and game server.")
        {
            deployment, resources, data, publicUrl, gameVersion, audit, resourceRate, finishGuide,
        };
        root.SetAction((result, cancellation) =>
        {
            var record = new VersionRecordOverride { InternalGameVersion = result.GetValue(gameVersion), IsAudit = result.GetValue(audit) };
            return RunAsync(result.GetValue(deployment), result.GetValue(resources), result.GetValue(data), result.GetValue(publicUrl), record, result.GetValue(resourceRate), result.GetValue(finishGuide), cancellation);
        });
        return root;
    }

    private static async Task<int> RunAsync(string? deploymentFile, string? resources, string? data, Uri? publicUrl, VersionRecordOverride versionRecord,
        long? resourceRate, bool finishGuide, CancellationToken cancellation)
    {
        DevServerHost host;
        try
        {
            // The default deployment is created only when no file was named; a named file is just
            // loaded.
            var deployment = deploymentFile != null ? DeploymentSettings.Load(deploymentFile) : DevelopmentDeployment.EnsureCreated(DevelopmentDeployment.DefaultFolder);
            // Null stays null, which makes the resource server's own address apply. Otherwise a
            // missing final slash is added below, so an address ending in "/game" becomes
            // "/game/".
            var url = publicUrl?.AbsoluteUri;
            host = new DevServerHost(new DevServerOptions
            {
                Deployment = deployment,
                ResourceFolder = resources ?? Path.Combine(deployment.BaseFolder, "resources"),
                DataFolder = data ?? Path.Combine(deployment.BaseFolder, "data"),
                ResourcePublicUrl = url == null || url.EndsWith('/') ? url : url + "/",
                VersionRecord = versionRecord,
                ResourceBytesPerSecond = resourceRate,
                FinishGuide = finishGuide,
            });
            // A failed start stops whatever it had begun before rethrowing, so the catch can
            // return without disposing the host.
            await host.StartAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or SocketException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or SqliteException or JsonException or System.Security.Cryptography.CryptographicException)
        {
            await Console.Error.WriteLineAsync("DevServer: cannot start: " + LogText.OneLine(e.Message)).ConfigureAwait(false);
            return 1;
        }

        // Disposal covers an exception while running. After a normal stop it calls StopAsync a
        // second time, which finds the fields already null and does nothing.
        await using (host.ConfigureAwait(false))
        {
            // Continuations run asynchronously so that the shutdown after the await does not
            // execute inside the signal handler's call to TrySetResult.
            var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            void Stop(PosixSignalContext context)
            {
                // Suppresses the signal's default action, which would end the process before the
                // servers are stopped.
                context.Cancel = true;
                // Several sources can complete the task; TrySetResult ignores all but the first,
                // where SetResult would throw.
                stop.TrySetResult();
            }
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
            // The start above does not receive the token. If it was cancelled meanwhile, Register
            // runs the callback at once and the wait below ends immediately.
            using var cancelled = cancellation.Register(() => stop.TrySetResult());
            Console.WriteLine($"Account service {host.AccountBaseUrl}  resources {host.ResourceBaseUrl}/  game server port {host.GamePort}");
            Console.WriteLine($"Security codes are written to {host.Accounts.Outbox.Path}. Press Ctrl+C to stop.");
            await stop.Task.ConfigureAwait(false);
            // The signal registrations live until the end of this block, so a second Ctrl+C during
            // the stop is absorbed as well.
            await host.StopAsync().ConfigureAwait(false);
        }
        Console.WriteLine("DevServer stopped.");
        return 0;
    }
}
