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
}
