using DevServer.Resources;
using Framework.Deployment;

namespace DevServer;

/// <summary>What the development servers serve and where they keep their data.</summary>
public sealed record DevServerOptions
{
    public required DeploymentSettings Deployment { get; init; }

    /// <summary>Built resources (the resource builder's output folder).</summary>
    public required string ResourceFolder { get; init; }

    /// <summary>Account database and the security-code outbox.</summary>
    public required string DataFolder { get; init; }

    /// <summary>When set, every service binds this port instead of the deployment's (0: any free port).</summary>
    public int? PortOverride { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Interval of the game server's push message; zero or less turns the timer off.</summary>
    public TimeSpan PushInterval { get; init; } = TimeSpan.FromSeconds(10);

    public TimeSpan SecurityCodeLifetime { get; init; } = TimeSpan.FromMinutes(10);

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(7);

    /// <summary>Where refusals are reported with their detail.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    /// <summary>PBKDF2-SHA256 iterations of stored passwords.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Password checks run at the same time; the other requests keep the remaining threads.</summary>
    public int PasswordConcurrency { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>Password checks waiting for a thread before further ones are refused as busy.</summary>
    public int PasswordQueueLength { get; init; } = 512;

    /// <summary>Wrong passwords of one account before it backs off (one second, doubling to fifteen minutes).</summary>
    public int FreeFailuresPerAccount { get; init; } = 5;

    /// <summary>Wrong passwords and security codes from one address before it backs off.</summary>
    public int FreeFailuresPerAddress { get; init; } = 20;

    /// <summary>
    /// Address written into a version record whose update addresses are empty, for example
    /// "https://cdn.example.com/game/"; null writes the resource server's own address.
    /// </summary>
    public string? ResourcePublicUrl { get; init; }

    /// <summary>Members written over every version record served (another game version, the store-review flag).</summary>
    public VersionRecordOverride? VersionRecord { get; init; }

    /// <summary>Most bytes a second the resource server sends in each answer (a slow network); null for no limit.</summary>
    public long? ResourceBytesPerSecond { get; init; }

    /// <summary>New users start with the tutorial finished (the flag api/hardware answers as "bfinishguide").</summary>
    public bool FinishGuide { get; init; }
}
