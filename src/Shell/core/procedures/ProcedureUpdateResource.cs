/*
 * Drives one resource update as a state of the procedure machine. OnEnter subscribes to four
 * forwarded download events and, when there are candidates, StartUpdateResources picks the group,
 * measures it and asks for consent; confirming leads to DownloadChosenResources. While the
 * download runs, the event handlers keep one byte count per resource in m_UpdateLengthData, and
 * RefreshProgress sums them against m_UpdateTotalZipLength. OnUpdateResourcesComplete either sets
 * m_UpdateAllComplete, which OnUpdate polls to change procedure, or opens a failure dialog whose
 * retry measures again and downloads the same choice.
 */
using System.Globalization;
using Engine.Logging;
using Framework.Event;
using Framework.Fsm;
using Framework.Procedure;
using Framework.Resource;

namespace GameSpace;

/// <summary>
/// Downloads what the version check found out of date, after the player consented to the download size: only the
/// group "Base" for a player who has not finished the novice guide, everything otherwise. The launch screen's bar
/// and line show the bytes received, the speed and the share done. A failed update offers retry or quit and never
/// goes on; a complete one, or nothing to update, goes on to the preload.
/// </summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    public const string NoviceGroupName = "Base";
    private const string PreloadProcedure = "GameSpace.ProcedurePreload";

    private bool m_UpdateAllComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalZipLength;
    private int m_UpdateSuccessCount;
    /// <summary>
    /// Static, so the choice outlives this instance and can be read through UpdateProgress.
    /// StartUpdateResources writes it; DownloadChosenResources and RetryUpdate read it, so a retry
    /// stays with the group first chosen.
    /// </summary>
    private static EUpdateProgress m_UpdateProgress = EUpdateProgress.Null;
    /// <summary>
    /// Holds at most one entry per resource name, because OnResourceUpdateStart looks a name up
    /// before adding it; a second entry would count the same bytes twice.
    /// </summary>
    private readonly List<UpdateLengthData> m_UpdateLengthData = new();

    /// <summary>
    /// True only after OnEnter found an event component and subscribed, so OnLeave never removes
    /// handlers that were not added.
    /// </summary>
    private bool m_Subscribed;
    private string m_ProgressText = string.Empty;

    public override bool UseNativeDialog => true;

    /// <summary>Which resources the last update of this process chose.</summary>
    public static EUpdateProgress UpdateProgress => m_UpdateProgress;

    /// <summary>Resources to download in this update.</summary>
    public int UpdateCount => m_UpdateCount;

    /// <summary>Bytes to download in this update (compressed lengths).</summary>
    public long UpdateTotalZipLength => m_UpdateTotalZipLength;

    /// <summary>Resources downloaded in this update.</summary>
    public int UpdateSuccessCount => m_UpdateSuccessCount;

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_UpdateAllComplete = false;
        if (GameMain.Event is { } events)
        {
            events.Subscribe(ForwardedEventArgs<ResourceUpdateStartEventArgs>.EventId, OnResourceUpdateStart);
            events.Subscribe(ForwardedEventArgs<ResourceUpdateChangedEventArgs>.EventId, OnResourceUpdateChanged);
            events.Subscribe(ForwardedEventArgs<ResourceUpdateSuccessEventArgs>.EventId, OnResourceUpdateSuccess);
            events.Subscribe(ForwardedEventArgs<ResourceUpdateFailureEventArgs>.EventId, OnResourceUpdateFailure);
            m_Subscribed = true;
        }
        m_UpdateSuccessCount = 0;
        m_UpdateLengthData.Clear();
        m_ProgressText = string.Empty;
        Launch?.InitLoadingProgress(1, 0);
        if (RequireResource().UpdateCandidateCount >= 1)
        {
            UIExtension.CloseNativeDialog(GameMain.UI);
            UIExtension.OpenNetworkAwaitTips(GameMain.UI, false);
            StartUpdateResources();
        }
        else
        {
            LogStep("nothing to update");
            GameMain.Setting?.SetBool("NeedHotUpdate", false);
            m_UpdateAllComplete = true;
        }
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // The flag may be set during OnEnter or in a download callback; the change itself waits
        // for this tick, where the state machine's owner is at hand.
        if (m_UpdateAllComplete) ChangeProcedure(procedureOwner, PreloadProcedure);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        if (m_Subscribed && GameMain.Event is { } events)
        {
            events.Unsubscribe(ForwardedEventArgs<ResourceUpdateStartEventArgs>.EventId, OnResourceUpdateStart);
            events.Unsubscribe(ForwardedEventArgs<ResourceUpdateChangedEventArgs>.EventId, OnResourceUpdateChanged);
            events.Unsubscribe(ForwardedEventArgs<ResourceUpdateSuccessEventArgs>.EventId, OnResourceUpdateSuccess);
            events.Unsubscribe(ForwardedEventArgs<ResourceUpdateFailureEventArgs>.EventId, OnResourceUpdateFailure);
        }
        m_Subscribed = false;
        base.OnLeave(procedureOwner, isShutdown);
    }

    /// <summary>
    /// A length in bytes as text: "1023 Bytes", "1.50 KB", "3.00 MB", "1.00 GB" (two decimals, invariant culture).
    /// </summary>
    public static string GetLengthString(long length)
    {
        // A power of two, so the float holds it exactly: 1536 bytes give 1536 / 1024 = "1.50 KB".
        // The unit is chosen before rounding, so 1048575 bytes still print as "1024.00 KB".
        const float Step = 1f / 1024f;
        if (length < 1024) return string.Create(CultureInfo.InvariantCulture, $"{length} Bytes");
        if (length < 1024 * 1024) return string.Create(CultureInfo.InvariantCulture, $"{length * Step:F2} KB");
        if (length < 1024L * 1024 * 1024) return string.Create(CultureInfo.InvariantCulture, $"{length * Step * Step:F2} MB");
        return string.Create(CultureInfo.InvariantCulture, $"{length * Step * Step * Step:F2} GB");
    }

    /// <summary>
    /// Null without a launch template, in which case GameLaunch is not read; callers use ?. and the
    /// update then runs without a bar.
    /// </summary>
    private static GameLaunch? Launch => GameMain.BuiltinData is { m_LaunchUITemplate: not null } builtin ? builtin.GameLaunch : null;

    private void StartUpdateResources()
    {
        Launch?.m_LaunchObj?.SetActive(false);
        var resource = RequireResource();
        var setting = GameMain.Setting;
        ResourceGroupStatus group;
        // A missing setting component compares as not true, so it is treated like an unfinished
        // guide and selects the novice group.
        if (setting?.GetBool("bfinishguide", false) == true)
        {
            group = resource.GetResourceGroup(string.Empty);
            m_UpdateProgress = EUpdateProgress.AllRes;
            setting.SetBool("NeedNoviceHotUpdate", false);
        }
        else
        {
            group = resource.GetResourceGroup(NoviceGroupName);
            m_UpdateProgress = EUpdateProgress.NoviceRes;
            setting?.SetBool("NeedNoviceHotUpdate", true);
        }
        // Candidates may exist outside the chosen group. When the group itself is ready, no dialog
        // opens and the next OnUpdate moves on.
        if (group.Ready)
        {
            LogStep($"{m_UpdateProgress}: the group is ready; nothing to download");
            m_UpdateAllComplete = true;
            setting?.SetBool("NeedNoviceHotUpdate", false);
            return;
        }
        // Must precede the dialog, whose message shows m_UpdateTotalZipLength; the same total
        // later divides the progress.
        Measure(group);
        LogStep(string.Create(CultureInfo.InvariantCulture, $"{m_UpdateProgress}: {m_UpdateCount} resources, {m_UpdateTotalZipLength} bytes to download; asking for consent"));
        // Nothing is downloaded until the confirm callback runs. Without a localization component
        // the message is just the size.
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 1,
            Title = Localize("Message.Hotupdate"),
            Message = GameMain.Localization?.GetString("Message.NeedUpdateCount", GetLengthString(m_UpdateTotalZipLength)) ?? GetLengthString(m_UpdateTotalZipLength),
            ConfirmText = Localize("NativeDialog.ConfirmText"),
            OnClickConfirm = _ =>
            {
                UIExtension.CloseNativeDialog(GameMain.UI);
                DownloadChosenResources();
            },
            CancelText = Localize("NativeDialog.CancelText"),
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }

    private void DownloadChosenResources()
    {
        LogStep($"{m_UpdateProgress}: downloading");
        // The full update uses the overload without a group name, matching the empty name given to
        // GetResourceGroup; both branches report to the same callback.
        if (m_UpdateProgress == EUpdateProgress.AllRes) RequireResource().UpdateResources(OnUpdateResourcesComplete);
        else RequireResource().UpdateResources(NoviceGroupName, OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(string resourceGroup, bool result, string? errorMessage)
    {
        if (result)
        {
            LogStep(string.Create(CultureInfo.InvariantCulture, $"{m_UpdateProgress}: update complete, {m_UpdateSuccessCount} resources downloaded ({m_ProgressText})"));
            GameMain.Setting?.SetBool("NeedHotUpdate", false);
            m_UpdateAllComplete = true;
            return;
        }
        // A null or empty error message falls back to the general download error, so the dialog
        // always has a key.
        var messageKey = errorMessage is { Length: > 0 } ? errorMessage : ResourceUpdateErrors.DownloadFailed;
        OpenFailureDialog($"the update of group '{resourceGroup}' failed ({messageKey}).", messageKey, RetryUpdate);
    }

    /// <summary>The player consented already: measures what is still missing and downloads it.</summary>
    private void RetryUpdate()
    {
        // Measure makes the total cover only what is still missing, so bytes of finished resources
        // must go too. If 4 of 10 MB are ready, the total becomes 6 MB and counting restarts from
        // an empty list. m_UpdateSuccessCount is kept and adds up over the attempts.
        m_UpdateLengthData.Clear();
        var group = RequireResource().GetResourceGroup(m_UpdateProgress == EUpdateProgress.AllRes ? string.Empty : NoviceGroupName);
        Measure(group);
        DownloadChosenResources();
    }

    /// <summary>What is left to download of <paramref name="group"/>, in compressed (download) lengths.</summary>
    private void Measure(ResourceGroupStatus group)
    {
        // With 120 resources in the group and 100 ready, 20 remain; the byte total is the same
        // difference in compressed lengths.
        m_UpdateCount = group.TotalCount - group.ReadyCount;
        m_UpdateTotalZipLength = group.TotalCompressedLength - group.ReadyCompressedLength;
    }

    private void OnResourceUpdateStart(object? sender, FrameworkEventArgs e)
    {
        var args = ((ForwardedEventArgs<ResourceUpdateStartEventArgs>)e).Payload;
        if (args.CurrentLength > 0) LogStep(string.Create(CultureInfo.InvariantCulture, $"{args.Name}: resuming at {args.CurrentLength} bytes"));
        // A resource that starts again has its count set back to the resume position instead of
        // gaining a second entry. A new entry is added without a refresh, so its bytes show at the
        // next one.
        if (Find(args.Name) is { } entry)
        {
            entry.Length = (int)args.CurrentLength;
            RefreshProgress();
        }
        else m_UpdateLengthData.Add(new UpdateLengthData(args.Name) { Length = (int)args.CurrentLength });
    }

    private void OnResourceUpdateChanged(object? sender, FrameworkEventArgs e)
    {
        var args = ((ForwardedEventArgs<ResourceUpdateChangedEventArgs>)e).Payload;
        // Progress for a name with no entry is ignored, for instance after a failure removed it
        // and before it starts again.
        if (Find(args.Name) is not { } entry) return;
        entry.Length = (int)args.CurrentLength;
        RefreshProgress();
    }

    private void OnResourceUpdateSuccess(object? sender, FrameworkEventArgs e)
    {
        var args = ((ForwardedEventArgs<ResourceUpdateSuccessEventArgs>)e).Payload;
        if (Find(args.Name) is not { } entry) return;
        // Sets the full compressed length rather than trusting the last change event, so finished
        // resources add up to the measured total.
        entry.Length = args.ZipLength;
        m_UpdateSuccessCount++;
        RefreshProgress();
    }

    /// <summary>A download that will be retried stops counting until it starts again.</summary>
    private void OnResourceUpdateFailure(object? sender, FrameworkEventArgs e)
    {
        var args = ((ForwardedEventArgs<ResourceUpdateFailureEventArgs>)e).Payload;
        Log.Warning($"Procedure: {Name}: download of {args.Name} failed (attempt {args.RetryCount} of {args.TotalRetryCount}): {args.ErrorMessage}");
        // Attempt 1 of 3 drops the entry and its partial bytes; attempt 3 of 3 leaves the entry
        // and the bar as they are, since no further start will follow to replace it.
        if (args.RetryCount >= args.TotalRetryCount || Find(args.Name) is not { } entry) return;
        m_UpdateLengthData.Remove(entry);
        RefreshProgress();
    }

    private UpdateLengthData? Find(string name)
    {
        foreach (var entry in m_UpdateLengthData)
            if (entry.Name == name) return entry;
        return null;
    }

    /// <summary>Shows "received/total speed/s percent" and moves the bar; a total of 0 counts as done.</summary>
    private void RefreshProgress()
    {
        // Summed as long because many int lengths together can pass the int range.
        long current = 0;
        foreach (var entry in m_UpdateLengthData) current += entry.Length;
        // The zero check avoids a division by zero, and the clamp keeps the bar within 0 to 1 if
        // the counts exceed the total. For 1536 of 3072 bytes progress is 0.5 and the text begins
        // "1.50 KB/3.00 KB" and ends "50%"; fractions of a percent are cut off.
        var progress = m_UpdateTotalZipLength > 0 ? Math.Clamp((float)current / m_UpdateTotalZipLength, 0f, 1f) : 1f;
        var speed = (long)(GameMain.Resource?.DownloadSpeed ?? 0f);
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1} {2}/s {3}%",
            GetLengthString(current), GetLengthString(m_UpdateTotalZipLength), GetLengthString(speed), MathF.Floor(progress * 100f));
        m_ProgressText = text;
        Launch?.SetProgress(progress, text, Localize("LanchUI.HintTips1"), Localize("LanchUI.HintTips2"));
    }

    private static ResourceComponent RequireResource() =>
        GameMain.Resource ?? throw new Framework.FrameworkException("The resource update needs the resource component on the root node.");

    /// <summary>Bytes received so far for one resource.</summary>
    public sealed class UpdateLengthData(string name)
    {
        private readonly string m_Name = name;

        public string Name => m_Name;

        public int Length { get; set; }
    }
}
