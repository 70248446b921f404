using System.Runtime.CompilerServices;
using Engine.Core;

namespace Framework.Deployment;

/// <summary>
/// The deployment settings the running world uses (keys, addresses, the frame key). The host sets them once
/// before the start scene loads; components read them when they are created. A restart keeps them.
/// </summary>
public static class ActiveDeployment
{
    private static readonly ConditionalWeakTable<World, DeploymentSettings> s_settings = new();

    /// <summary>Makes <paramref name="settings"/> the deployment of the current world.</summary>
    public static void Use(DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        s_settings.AddOrUpdate(World.Current, settings);
    }

    public static bool IsSet => s_settings.TryGetValue(World.Current, out _);

    /// <summary>The current world's deployment; throws when the host has set none.</summary>
    public static DeploymentSettings Settings =>
        s_settings.TryGetValue(World.Current, out var settings)
            ? settings
            : throw new FrameworkException("No deployment settings are in use: the host must call ActiveDeployment.Use before loading the start scene.");
}
