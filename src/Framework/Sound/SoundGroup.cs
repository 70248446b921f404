/*
 * Picks the agent that plays each new sound and keeps the group's mute flag and volume applied to
 * its agents. Agents are added through AddSoundAgentHelper, and PlaySound can only report failure
 * until one exists. PlaySound scans them, hands the sound to the chosen one with Take, then starts
 * it with Play. FindAgent later looks that agent up by the sound's serial id.
 */
using Framework.Resource;

namespace Framework.Sound;

/// <summary>
/// A named set of sound agents with a shared mute flag and volume. A new sound takes an idle agent, or else the
/// agent of the lowest-priority sound that has a lower priority (or the same, unless the group avoids that).
/// </summary>
public sealed class SoundGroup
{
    private readonly List<SoundAgent> _agents = new();
    private bool _mute;
    private float _volume = 1f;
    /// <summary>
    /// Grows by one with each Take attempt, even a failed one, so a smaller number means an earlier
    /// assignment.
    /// </summary>
    private long _order;

    internal SoundGroup(string name, bool avoidBeingReplacedBySamePriority)
    {
        Name = name;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
    }

    public string Name { get; }

    public bool AvoidBeingReplacedBySamePriority { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            foreach (var agent in _agents) agent.RefreshMute();
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var agent in _agents) agent.RefreshVolume();
        }
    }

    public int SoundAgentCount => _agents.Count;

    public IReadOnlyList<SoundAgent> Agents => _agents;

    internal void AddSoundAgentHelper(ISoundAgentHelper helper, IAssetLoader loader)
    {
        var agent = new SoundAgent(this, helper, loader);
        agent.RefreshMute();
        agent.RefreshVolume();
        _agents.Add(agent);
    }

    internal SoundAgent? PlaySound(int serialId, string assetName, object asset, PlaySoundParams p, out PlaySoundErrorCode errorCode)
    {
        // Stays Unknown on success, so callers must test the returned agent for null, not this
        // code.
        errorCode = PlaySoundErrorCode.Unknown;
        if (_agents.Count == 0)
        {
            errorCode = PlaySoundErrorCode.SoundGroupHasNoAgent;
            return null;
        }
        SoundAgent? candidate = null;
        foreach (var agent in _agents)
        {
            // The first idle agent wins outright, even over a replaceable one found earlier in the
            // scan.
            if (agent.SerialId == 0 || (!agent.IsPlaying && !agent.IsPaused))
            {
                candidate = agent;
                break;
            }
            var replaceable = agent.Priority < p.Priority || (agent.Priority == p.Priority && !AvoidBeingReplacedBySamePriority);
            if (!replaceable) continue;
            // Equal priorities fall to the smaller AssignedOrder. With agents at 3, 1 and 1 and a
            // new sound at 2, the 3 is skipped and the earlier-assigned 1 is replaced.
            if (candidate == null || agent.Priority < candidate.Priority ||
                (agent.Priority == candidate.Priority && agent.AssignedOrder < candidate.AssignedOrder))
                candidate = agent;
        }
        if (candidate == null)
        {
            errorCode = PlaySoundErrorCode.IgnoredDueToLowPriority;
            return null;
        }
        if (!candidate.Take(serialId, assetName, asset, p, ++_order))
        {
            errorCode = PlaySoundErrorCode.SetSoundAssetFailure;
            return null;
        }
        candidate.Play(p.FadeInSeconds);
        return candidate;
    }

    /// <summary>
    /// Zero marks an agent without a sound, so it must not match here.
    /// </summary>
    internal SoundAgent? FindAgent(int serialId) => serialId == 0 ? null : _agents.Find(a => a.SerialId == serialId);
}
