using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using EngineResources = Nurie.Engine.Core.Resources;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Sound;
using Nurie.Game.Title;
using Nurie.Game.Title.Campaign;

namespace Nurie.Game;

/// <summary>
/// Builds, once per game, the persistent managers the rest of the game reaches by <c>Instance</c> or by object
/// name, in a fixed order. Placed on the start scene's layout; a copy in a later scene removes itself.
/// </summary>
public sealed class DontDestroyManager : Component
{
    private const float UrlDebugLineMarginPixels = 6f;
    // Room for three lines: a long link wraps upwards from the bottom edge.
    private const float UrlDebugLineHeightPixels = 60f;
    private const int UrlDebugLineFontPixels = 16;

    private static readonly WorldLocal<ManagerSlot<DontDestroyManager>> s_slot = new(() => new ManagerSlot<DontDestroyManager>());

    /// <summary>The surviving instance.</summary>
    public static DontDestroyManager? Instance => s_slot.Value.Instance;

    /// <summary>
    /// The persistent manager objects in the order they are built; "DebugCanvas" is built only in debug mode.
    /// </summary>
    public static IReadOnlyList<string> ManagerObjectNames { get; } =
    [
        "HttpLoadManager", "DataManager", "SoundManager", "TarvelleFirebaseManager", "DailyBonusManagerV2",
        "AdManager", "AdMovieManager", "VersionCheckManager", "StatusManager", "GalleryManagerV2",
        "CampaignIntroManager", "DebugCanvas", "TwitterManager",
    ];

    /// <summary>The object named <paramref name="goName"/>, or a new empty object of that name.</summary>
    public static GameObject GetGoFunc(string goName) => GameObject.Find(goName) ?? new GameObject(goName);

    /// <summary>Builds the persistent managers, each one's creation handler running before the next is made.</summary>
    public void GenDontDestroyFunc()
    {
        EngineObject.DontDestroyOnLoad(GameObject);
        FindOrCreate<HttpLoadManager>("HttpLoadManager", parented: true);
        FindOrCreate<DataManager>("DataManager", parented: true);
        // A host with sound output has handed over its own mixer by now; otherwise the game makes its default one.
        if (!SoundOutput.HasMixer) SoundOutput.CreateDefaultMixer();
        Parent(GameObject.Find("SoundManager") ?? InstantiateSoundManager());

        var backend = GetGoFunc("TarvelleFirebaseManager");
        backend.AddComponent<TarvelleFirebaseManager>();
        backend.Name = "TarvelleFirebaseManager";
        backend.SetActive(true);
        Parent(backend);

        FindOrCreate<DailyBonusManagerV2>("DailyBonusManagerV2", parented: true);
        GetGoFunc("AdManager").AddComponent<AdManager>();
        GetGoFunc("AdMovieManager").AddComponent<AdMovieManager>();

        var version = GetGoFunc("VersionCheckManager");
        version.AddComponent<VersionCheckManager>();
        version.Name = "VersionCheckManager";
        version.SetActive(true);
        Parent(version);

        FindOrCreate<StatusManager>("StatusManager", parented: true);
        FindOrCreate<GalleryManagerV2>("GalleryManagerV2", parented: true);
        FindOrCreate<CampaignIntroManager>("CampaignIntroManager", parented: true);
        // Where debug-only components put their text, over every screen.
        if (StatusManager.IsDebug) Parent(GameObject.Find("DebugCanvas") ?? CreateDebugCanvas());
        FindOrCreate<TwitterManager>("TwitterManager", parented: true);
        // Links that opened the game wait in its inbox until it exists.
        FindOrCreate<UrlReceiver>(UrlReceiver.ObjectName, parented: true);
        if (GameObject.Find("DebugCanvas") is { } debugCanvas && GameObject.Find(UrlReceiver.ObjectName)?.GetComponent<UrlReceiver>() is { TextResult: null } receiver)
            receiver.TextResult = CreateUrlDebugLine(debugCanvas);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame)) return;
        GenDontDestroyFunc();
    }

    private void FindOrCreate<T>(string name, bool parented) where T : Component, new()
    {
        var go = GameObject.Find(name);
        if (go is null)
        {
            go = new GameObject(name);
            go.AddComponent<T>();
        }
        if (parented) Parent(go);
    }

    // A manager that removed itself at once leaves a destroyed object, which stays where it is.
    private void Parent(GameObject go)
    {
        if (EngineObject.IsAlive(go) && go != GameObject) go.SetParent(GameObject);
    }

    private static GameObject CreateDebugCanvas()
    {
        var go = new GameObject("DebugCanvas", isUi: true);
        go.AddComponent<Canvas>(c => c.RenderMode = RenderMode.ScreenSpaceOverlay);
        return go;
    }

    // The receiver's debug line along the bottom edge of the screen, in pixels: the debug canvas has no scaler.
    private static Text CreateUrlDebugLine(GameObject debugCanvas)
    {
        var go = new GameObject("textResult", isUi: true);
        go.SetParent(debugCanvas, worldPositionStays: false);
        var rect = go.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(-UrlDebugLineMarginPixels * 2, UrlDebugLineHeightPixels);
        rect.AnchoredPosition = new Vector2(UrlDebugLineMarginPixels, UrlDebugLineMarginPixels);
        return go.AddComponent<Text>(t =>
        {
            t.FontSize = UrlDebugLineFontPixels;
            t.Alignment = TextAnchor.LowerLeft;
            t.Color = new Color(0.1f, 0.1f, 0.15f, 1f);
            t.RaycastTarget = false;
        });
    }

    private static GameObject InstantiateSoundManager()
    {
        var go = EngineResources.Instantiate(SoundManager.ResourcePath);
        go.Name = "SoundManager";
        return go;
    }
}
