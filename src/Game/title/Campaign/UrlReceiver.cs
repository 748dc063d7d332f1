using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// Receives the links that open the game, kept across scenes on the object "UrlReceiver". The partner app's link
/// saves the unlock of its gallery and shows the unlock notice, once per installation.
/// </summary>
public sealed class UrlReceiver : Component
{
    /// <summary>The receiver's object.</summary>
    public const string ObjectName = "UrlReceiver";

    /// <summary>The unlock notice the partner's link opens.</summary>
    public const string UnlockNoticePath = "Tobble/Campaign/Dialog/DialogUnlockWendlarkGallery";

    private static readonly WorldLocal<ManagerSlot<UrlReceiver>> s_slot = new(() => new ManagerSlot<UrlReceiver>());
    private static readonly WorldLocal<Queue<string>> s_inbox = new(() => new Queue<string>());
    private bool _isUnlockWaiting;

    /// <summary>The surviving instance.</summary>
    public static UrlReceiver? Instance => s_slot.Value.Instance;

    /// <summary>The debug line; set on the layout.</summary>
    internal Text? TextResult { get; set; }

    /// <summary>
    /// Hands <paramref name="url"/> (as the platform received it) to the receiver: at its next frame, or as soon as it
    /// exists, so that a link at cold start waits for the game.
    /// </summary>
    public static void Post(string url) => s_inbox.Value.Enqueue(url);

    /// <summary>Takes in the link <paramref name="callbackData"/> that opened or resumed the game, percent-encoded.</summary>
    public void OnOpenUrl(string? callbackData)
    {
        if (string.IsNullOrEmpty(callbackData)) return;
        var decoded = PartnerLink.Decode(callbackData);
        if (decoded is null)
        {
            Log.Warning("an incoming link with a malformed escape was ignored");
            return;
        }
        if (PartnerLink.IsPartnerLink(decoded)) _isUnlockWaiting = true;
        if (StatusManager.IsDebug && TextResult is { } line) line.Value = PartnerLink.DebugLine(decoded);
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);

    /// <inheritdoc/>
    protected override void Start() => TextResult?.GameObject.SetActive(StatusManager.IsDebug);

    /// <inheritdoc/>
    protected override void Update()
    {
        var inbox = s_inbox.Value;
        while (inbox.Count > 0) OnOpenUrl(inbox.Dequeue());
        if (_isUnlockWaiting && CanShowNotice()) Unlock();
    }

    // The notice belongs to a scene of the game: one made in the start scene, or just before a scene change, would
    // go with it unseen while the flag that keeps it from showing again is already saved.
    private static bool CanShowNotice() =>
        GameObject.Find("DataManager") is not null
        && !SceneManager.HasPendingLoad
        && Enum.TryParse<SceneName>(SceneManager.ActiveSceneName, out var scene) && scene != SceneName.None
        && StatusManager.Instance is { IsSceneChanging: false };

    private void Unlock()
    {
        _isUnlockWaiting = false;
        if (DataManager.Instance is not { } data || data.GetCampaignWendlarkUnlockGalleryFunc()) return;
        data.SetCampaignWendlarkUnlockGalleryFunc(true);
        var notice = EngineResources.Instantiate(UnlockNoticePath);
        notice.Name = "DialogUnlockWendlarkGallery";
        notice.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        notice.Transform.LocalScale = System.Numerics.Vector3.One;
        notice.SetActive(true);
    }
}
