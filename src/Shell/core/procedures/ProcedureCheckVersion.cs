/*
 * Runs the version check as asynchronous steps that end in one of two flags, which OnUpdate polls
 * to leave the procedure. OnEnter clears the flags, subscribes to the web-request events and
 * starts RequestVersion; the answer reaches OnWebRequestSuccess, which parses it and passes it to
 * Decide, then UpdateVersion. Both version-list branches finish in InitResourcesComplete, which
 * sets m_LatestVersionComplete. Failures open a dialog whose confirm button sets
 * CheckVersionFailure through Retry. Callbacks only set flags, so the procedure changes in
 * OnUpdate alone.
 */
using System.Globalization;
using Engine.Platform;
using Framework.Event;
using Framework.Fsm;
using Framework.Procedure;
using Framework.Resource;
using Framework.WebRequest;

namespace GameSpace;

/// <summary>
/// Fetches the version record of this build's channel and platform, stops the player with the new-game dialog
/// when the application is older than the record's, otherwise points the resource manager at the update folder,
/// brings its version list up to date and checks the local resources; then goes on to the resource update.
/// A failed request, an unreadable record or a failed version-list update shows the retry dialog: retry goes
/// back to the login gate, which asks again after the next login.
/// </summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    /// <summary>
    /// Looked up by full type name at run time through ChangeProcedure. If the lookup fails, this
    /// procedure stays current and tries again at each update, while the base logs the warning once
    /// per visit.
    /// </summary>
    private const string UpdateResourceProcedure = "GameSpace.ProcedureUpdateResource";
    private const string FailureMessageKey = "Message.NetworkAnomaly.GetVersion";

    /// <summary>
    /// Set by InitResourcesComplete, or by OnEnter when assets are already known.
    /// </summary>
    private bool m_LatestVersionComplete;
    private VersionInfo? m_VersionInfo;
    private UpdateVersionListCallbacks? m_UpdateVersionListCallbacks;
    /// <summary>
    /// OnUpdate tests this before m_LatestVersionComplete, so a requested retry wins if both are
    /// set.
    /// </summary>
    public bool CheckVersionFailure;

    /// <summary>
    /// Remembers whether OnEnter found the event component, so OnLeave removes only handlers that
    /// were added.
    /// </summary>
    private bool m_Subscribed;
    private RuntimePlatform m_Platform;
    /// <summary>
    /// Holds the build's version only until OnEnter replaces it with the running application's
    /// version.
    /// </summary>
    private string m_ApplicationVersion = ApplicationState.BuildVersion;

    public override bool UseNativeDialog => true;

    /// <summary>The record last received; null before the first answer.</summary>
    public VersionInfo? VersionInfo => m_VersionInfo;

    protected override void OnInit(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnInit(procedureOwner);
        // Created once and reused by each visit; OnInit has to run before UpdateVersion passes it
        // on.
        m_UpdateVersionListCallbacks = new UpdateVersionListCallbacks(OnUpdateVersionListSuccess, OnUpdateVersionListFailure);
    }

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // The same object serves repeated visits. A CheckVersionFailure left over from the last
        // retry would send the first update straight back to the login.
        m_LatestVersionComplete = false;
        CheckVersionFailure = false;
        var app = procedureOwner.Owner.GameObject.World.App;
        m_Platform = app.Platform;
        m_ApplicationVersion = app.Version;
        // Subscribing comes before RequestVersion, so no answer can arrive without a listener.
        if (GameMain.Event is { } events)
        {
            events.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
            events.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
            m_Subscribed = true;
        }
        // A non-zero asset count skips the request, the version comparison and the resource check;
        // VersionInfo then keeps whatever an earlier visit received.
        if (RequireResource().AssetCount != 0)
        {
            LogStep("resources already known; no version request");
            m_LatestVersionComplete = true;
            return;
        }
        RequestVersion();
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (CheckVersionFailure)
        {
            ChangeState<ProcedureLogin>(procedureOwner);
            GameMain.GameLoginProgerss = ELoginProgress.NULL;
        }
        else if (m_LatestVersionComplete) ChangeProcedure(procedureOwner, UpdateResourceProcedure);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        if (m_Subscribed && GameMain.Event is { } events)
        {
            events.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
            events.Unsubscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        }
        m_Subscribed = false;
        base.OnLeave(procedureOwner, isShutdown);
    }

    /// <summary>The resource server's folder of the running platform.</summary>
    public string GetPlatformPath() => PlatformFolder.GetPlatformPath(m_Platform);

    private void RequestVersion()
    {
        // Only the desktop platform stores the SDK's device ID here, and only if the setting
        // component exists.
        if (m_Platform == RuntimePlatform.Desktop) GameMain.Setting?.SetString("deviceId", SDKComponent.DeviceID);
        var channel = GameMain.BuiltinData?.GetChannelConfig();
        // The channel's own IsAudit picks the server asked for the record. It is separate from the
        // record's IsAudit, which Decide uses to pick the update folder. A missing channel gives
        // an empty address and so the failure dialog.
        var resourceAddress = channel == null ? string.Empty : channel.IsAudit ? channel.AuditResAddress : channel.HotUpdateResAddress;
        if (string.IsNullOrEmpty(resourceAddress) || GameMain.WebRequest is not { } webRequest)
        {
            OpenFailureDialog("the version record cannot be requested: it needs the web-request component and a channel configuration with a resource address.", FailureMessageKey, Retry);
            return;
        }
        // A resource address "R/" and a platform folder "P" give "R/P/ServerResVersion.txt";
        // JoinPath absorbs missing or doubled slashes at the joints.
        var address = JoinPath(JoinPath(resourceAddress, GetPlatformPath()), VersionInfo.FileName);
        try
        {
            // Passing this instance as user data is what lets both handlers recognize their own
            // answer.
            webRequest.AddWebRequest(address, this);
        }
        catch (Framework.FrameworkException e)
        {
            OpenFailureDialog($"the version record cannot be requested: {e.Message}", FailureMessageKey, Retry);
            return;
        }
        LogStep($"version record requested from {address}");
    }

    private void OnWebRequestSuccess(object? sender, FrameworkEventArgs e)
    {
        var args = (WebRequestSuccessEventArgs)e;
        // The events are shared by other web requests, such as the device report sent at launch,
        // so answers tagged with another object are ignored.
        if (args.UserData != this) return;
        try
        {
            // Stored before Decide runs, so the record stays readable through VersionInfo even if
            // its version text then proves malformed. If Parse itself throws, the previous record
            // is kept.
            m_VersionInfo = VersionInfo.Parse(args.WebResponseBytes);
            Decide(m_VersionInfo);
        }
        catch (FormatException failure)
        {
            OpenFailureDialog($"the version record from {args.WebRequestUri} cannot be read: {failure.Message}", FailureMessageKey, Retry);
        }
    }

    private void OnWebRequestFailure(object? sender, FrameworkEventArgs e)
    {
        var args = (WebRequestFailureEventArgs)e;
        if (args.UserData != this) return;
        OpenFailureDialog($"the version record request to {args.WebRequestUri} failed: {args.ErrorMessage}", FailureMessageKey, Retry);
    }

    /// <exception cref="FormatException">A version in the record or the application is not dot-separated numbers.</exception>
    private void Decide(VersionInfo record)
    {
        // Compared first, so a malformed version throws before any setting or update folder is
        // changed. Application 1.0.9 against record 1.1.0 is negative at the second part; 1.0
        // against 1.0.0 is 0.
        var order = record.CompareGameVersion(m_ApplicationVersion);
        LogStep($"application {m_ApplicationVersion}, record game {record.InternalGameVersion} resources {record.InternalResourceVersion}{(record.IsAudit ? " (audit)" : "")}");
        if (order < 0)
        {
            LogStep("a newer game is out; asking the player to download it");
            // Both buttons quit and neither flag is set, so OnUpdate has nothing to act on and an
            // outdated application cannot go further.
            UIExtension.OpenDialog(GameMain.UI, new DialogParams
            {
                Mode = 2,
                Title = string.Empty,
                Message = Localize("Message.NeedDownloadGame"),
                ConfirmText = Localize("NativeDialog.ConfirmText"),
                OnClickConfirm = _ => GameMain.QuitGame(),
                CancelText = Localize("NativeDialog.CancelText"),
                OnClickCancel = _ => GameMain.QuitGame(),
            });
            return;
        }
        // The audit folder needs both an audit record and an application newer than it. With
        // record 1.0.12 in audit, application 1.0.13 gets the audit folder, while 1.0.12 gets the
        // normal one.
        var prefix = record.IsAudit && order > 0 ? record.GameUpdateUrl_Audit : record.GameUpdateUrl;
        // Assigned before UpdateVersion starts the version-list work.
        RequireResource().UpdatePrefixUri = JoinPath(prefix, GetPlatformPath());
        LogStep($"update folder {RequireResource().UpdatePrefixUri}");
        UpdateVersion(record);
    }

    private void UpdateVersion(VersionInfo record)
    {
        var resource = RequireResource();
        GameMain.Setting?.SetString("InternalVersion", string.Format(CultureInfo.InvariantCulture, "{0}.{1}", m_ApplicationVersion, record.InternalResourceVersion));
        if (resource.CheckVersionList(record.InternalResourceVersion) == CheckVersionListResult.NeedUpdate)
        {
            LogStep($"updating the version list to resource version {record.InternalResourceVersion}");
            // The resource check must wait for the new list, so OnUpdateVersionListSuccess starts
            // it instead of this method.
            resource.UpdateVersionList(record.VersionListLength, record.VersionListHashCode, record.VersionListZipLength, record.VersionListZipHashCode, m_UpdateVersionListCallbacks!);
        }
        else
        {
            LogStep("version list up to date; checking resources");
            resource.CheckResources(InitResourcesComplete);
        }
    }

    private void OnUpdateVersionListSuccess(string downloadPath, string downloadUri)
    {
        LogStep("version list updated; checking resources");
        RequireResource().CheckResources(InitResourcesComplete);
    }

    /// <summary>
    /// Retrying does not repeat just this download: it leads through the login to a fresh record
    /// and a new decision.
    /// </summary>
    private void OnUpdateVersionListFailure(string downloadUri, string errorMessage) =>
        OpenFailureDialog($"the version list update from {downloadUri} failed: {errorMessage}", FailureMessageKey, Retry);

    /// <summary>
    /// The counts are only logged. Even with 0 resources to update, the next step is still the
    /// resource update procedure.
    /// </summary>
    private void InitResourcesComplete(int movedCount, int removedCount, int updateCount, long updateTotalLength, long updateTotalCompressedLength)
    {
        LogStep(string.Create(CultureInfo.InvariantCulture, $"resources checked: {movedCount} moved, {removedCount} removed, {updateCount} to update ({updateTotalCompressedLength} bytes to download)"));
        m_LatestVersionComplete = true;
    }

    /// <summary>Confirming a failure dialog: back to the login gate, whose next pass asks for the record again.</summary>
    private void Retry() => CheckVersionFailure = true;

    /// <summary>Joins two address parts with one "/" between them, every "\" turned into "/".</summary>
    private static string JoinPath(string head, string tail) =>
        head.Replace('\\', '/').TrimEnd('/') + "/" + tail.Replace('\\', '/').TrimStart('/');

    /// <summary>
    /// Its FrameworkException is not a FormatException, so OnWebRequestSuccess does not turn a
    /// missing component into a retry dialog.
    /// </summary>
    private static ResourceComponent RequireResource() =>
        GameMain.Resource ?? throw new Framework.FrameworkException("The version check needs the resource component on the root node.");
}
