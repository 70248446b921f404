/*
 * Runs sound requests from asset load to release. Play registers a serial id in _loading and
 * starts the load; its callback removes the id, hands the asset to the group and fires a success
 * or failure event. From then on the sound is found by its id on an agent, until Update resets the
 * agent once its helper no longer plays. Each loaded asset is thus unloaded either by the
 * callback, when no agent took it, or by the agent's Reset.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Framework.Entities;
using Framework.Event;
using Framework.Resource;

namespace Framework.Sound;

/// <summary>
/// Sound groups with agents, mute and volume per group. Playing loads the sound asset asynchronously and answers a
/// serial id at once; the outcome arrives as a play-sound success or failure event. An agent whose sound has
/// ended releases the asset on the next update.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    private readonly List<SoundGroup> _groups = new();
    /// <summary>
    /// Ids of sounds whose load is still open. Taking an id out cancels the request, since the
    /// callbacks act only on ids they find here.
    /// </summary>
    private readonly HashSet<int> _loading = new();
    private IAssetLoader? _assetLoader;
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 stays free to mark an idle agent.
    /// </summary>
    private int _serial;

    /// <summary>Makes the agent helpers of new groups; by default an engine audio source on a child node per agent.</summary>
    public Func<SoundGroup, ISoundAgentHelper> SoundAgentHelperFactory { get; set; }

    /// <summary>
    /// Assigned here because a property initializer cannot refer to an instance method.
    /// </summary>
    public SoundComponent() => SoundAgentHelperFactory = CreateAudioSourceAgent;

    /// <summary>The groups added when the component starts.</summary>
    [Serialized]
    public SoundGroupConfig[] SoundGroups { get; set; } = [];

    public IAssetLoader AssetLoader
    {
        // Without an explicit loader the lookup runs on each read and its result is not stored.
        get => _assetLoader ?? AssetLoaderLookup.Find("The sound component");
        set => _assetLoader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int SoundGroupCount => _groups.Count;

    public bool HasSoundGroup(string soundGroupName) => GetSoundGroup(soundGroupName) != null;

    public SoundGroup? GetSoundGroup(string soundGroupName) => _groups.Find(g => g.Name == soundGroupName);

    public SoundGroup[] GetAllSoundGroups() => _groups.ToArray();

    public SoundGroup AddSoundGroup(string soundGroupName, int soundAgentCount = 1, bool avoidBeingReplacedBySamePriority = false,
        bool mute = false, float volume = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundGroupName);
        // Zero is accepted and makes a group without agents.
        ArgumentOutOfRangeException.ThrowIfNegative(soundAgentCount);
        if (HasSoundGroup(soundGroupName)) throw new FrameworkException($"Sound group '{soundGroupName}' already exists.");
        var group = new SoundGroup(soundGroupName, avoidBeingReplacedBySamePriority) { Mute = mute, Volume = volume };
        // Read once, so the agents of this group keep this loader even if AssetLoader is replaced
        // later.
        var loader = AssetLoader;
        for (var i = 0; i < soundAgentCount; i++) group.AddSoundAgentHelper(SoundAgentHelperFactory(group), loader);
        // Added last, so a factory that throws leaves no half-filled group in the list.
        _groups.Add(group);
        return group;
    }

    /// <summary>Plays the sound asset in the group and answers its serial id. An unknown group is an error at once.</summary>
    public int PlaySound(string soundAssetName, string soundGroupName, int priority = 0, PlaySoundParams? playSoundParams = null,
        Entity? bindingEntity = null, object? userData = null) =>
        Play(soundAssetName, soundGroupName, priority, playSoundParams, bindingEntity, null, userData);

    /// <summary>Plays the sound at a world position.</summary>
    public int PlaySound(string soundAssetName, string soundGroupName, int priority, PlaySoundParams? playSoundParams, Vector3 worldPosition,
        object? userData = null) =>
        Play(soundAssetName, soundGroupName, priority, playSoundParams, null, worldPosition, userData);

    public bool IsLoadingSound(int serialId) => _loading.Contains(serialId);

    public int[] GetAllLoadingSoundSerialIds() => _loading.ToArray();

    /// <summary>Stops a playing sound (fading out), or cancels one that is still loading; false for an unknown id.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (_loading.Remove(serialId)) return true; // the asset is released when it arrives
        var agent = FindAgent(serialId);
        if (agent == null) return false;
        // The agent keeps its serial id and asset until Update sees that the helper has stopped,
        // which with a fade is after the fade.
        agent.Stop(fadeOutSeconds);
        return true;
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        // Idle agents carry the id 0 and are skipped; sounds still loading are not touched.
        foreach (var group in _groups)
        foreach (var agent in group.Agents)
            if (agent.SerialId != 0) agent.Stop(fadeOutSeconds);
    }

    public void StopAllLoadingSounds()
    {
        // Loops over a copy, because StopSound removes ids from the set.
        foreach (var serialId in _loading.ToArray()) StopSound(serialId);
    }

    /// <summary>
    /// Throws for a sound that is still loading too, since no agent has it yet; StopSound answers
    /// false for an unknown id instead.
    /// </summary>
    public void PauseSound(int serialId, float fadeOutSeconds = 0f) =>
        (FindAgent(serialId) ?? throw new FrameworkException($"Cannot find sound '{serialId}'.")).Pause(fadeOutSeconds);

    public void ResumeSound(int serialId, float fadeInSeconds = 0f) =>
        (FindAgent(serialId) ?? throw new FrameworkException($"Cannot find sound '{serialId}'.")).Resume(fadeInSeconds);

    /// <summary>The agent playing the sound of that serial id; null when it is not playing (or still loading).</summary>
    public SoundAgent? FindAgent(int serialId)
    {
        foreach (var group in _groups)
            if (group.FindAgent(serialId) is { } agent) return agent;
        return null;
    }

    protected override void Start()
    {
        if (SoundGroups.Length == 0) return;
        // A name that occurs twice throws in AddSoundGroup, and the groups after it are not added.
        foreach (var g in SoundGroups) AddSoundGroup(g.Name, g.AgentHelperCount, g.AvoidBeingReplacedBySamePriority, g.Mute, g.Volume);
        Log.Info($"Sound groups: {string.Join(", ", SoundGroups.Select(g => $"{g.Name} ({g.AgentHelperCount} agents)"))}.");
    }

    protected override void Update()
    {
        foreach (var group in _groups)
        {
            // Resets agents that hold a sound but no longer play it. Paused ones are spared, as
            // their helper reports not playing as well, and a sound fading out still counts as
            // playing.
            var agents = group.Agents;
            for (var i = 0; i < agents.Count; i++)
                if (agents[i] is { SerialId: not 0, IsPlaying: false, IsPaused: false } agent) agent.Reset();
        }
    }

    protected override void OnDestroy()
    {
        // Reset also unloads the assets that the agents hold.
        foreach (var group in _groups)
        foreach (var agent in group.Agents)
            agent.Reset();
        _groups.Clear();
        // A load that ends after this finds its id gone, so its asset is unloaded and no event is
        // fired.
        _loading.Clear();
        base.OnDestroy();
    }

    private ISoundAgentHelper CreateAudioSourceAgent(SoundGroup group)
    {
        var node = new GameObject($"Sound Agent - {group.Name} - {group.SoundAgentCount}");
        // The node keeps its local position, so it starts at the place of this component instead
        // of the world origin.
        node.Transform.SetParent(Transform, worldPositionStays: false);
        return node.AddComponent<AudioSourceSoundAgentHelper>();
    }

    private int Play(string assetName, string groupName, int priority, PlaySoundParams? p, Entity? bindingEntity, Vector3? position, object? userData)
    {
        // An empty name or unknown group throws before an id is used up or a load begins.
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        var group = GetSoundGroup(groupName) ?? throw new FrameworkException($"Sound group '{groupName}' does not exist.");
        p ??= new PlaySoundParams();
        var serialId = ++_serial;
        // Must come before LoadAsset: a callback that ran during that call would otherwise take
        // the sound for a cancelled one.
        _loading.Add(serialId);
        // Held in a local, so the callbacks unload with the loader that loaded the asset even if
        // AssetLoader has changed meanwhile.
        var loader = AssetLoader;
        // This priority is for the load only; rank within the group comes from p.Priority. A call
        // with priority 5 and no parameters loads with 5 but plays with 0.
        loader.LoadAsset(assetName, null, priority, new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                // The id is missing when the sound was stopped while loading. The asset has
                // arrived all the same, so it is unloaded here.
                if (!_loading.Remove(serialId) || !IsAlive)
                {
                    loader.UnloadAsset(asset);
                    return;
                }
                // With an agent returned, the asset is that agent's to unload; with null it is
                // still ours.
                var agent = group.PlaySound(serialId, name, asset, p, out var errorCode);
                if (agent == null)
                {
                    loader.UnloadAsset(asset);
                    Fail(serialId, name, group.Name, errorCode, $"Sound group '{group.Name}' cannot play '{name}' ({errorCode}).", data);
                    return;
                }
                // Comes after the agent took the sound, because the reset in SoundAgent.Take would
                // clear a binding set earlier.
                if (bindingEntity != null) agent.Helper.SetBindingEntity(bindingEntity);
                else if (position is { } at) agent.Helper.SetWorldPosition(at);
                EventReporter.Fire(PlaySoundSuccessEventArgs.Create(serialId, name, agent, duration, data));
            },
            (name, status, error, data) =>
            {
                // A cancelled request that fails to load is dropped without a log entry or event.
                if (!_loading.Remove(serialId)) return;
                Fail(serialId, name, group.Name, PlaySoundErrorCode.LoadAssetFailure, $"Load sound failure ({status}): {error}", data);
            }),
            userData);
        return serialId;
    }

    /// <summary>
    /// Shared end of both failure paths: one warning in the log and one event. The caller must
    /// already have taken the id out of _loading and unloaded any asset.
    /// </summary>
    private static void Fail(int serialId, string assetName, string groupName, PlaySoundErrorCode errorCode, string error, object? userData)
    {
        Log.Warning($"Play sound '{assetName}' ({serialId}) failed: {error}");
        EventReporter.Fire(PlaySoundFailureEventArgs.Create(serialId, assetName, groupName, errorCode, error, userData));
    }
}
