using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>
/// The version-up notice (the resource "DialogErrorPrefab", named "DialogVerUp" while it is shown): its OK opens
/// the app's store page and leaves the notice; its close, hidden for a forced update, removes it.
/// </summary>
public sealed class DialogVerUp : Component
{
    /// <summary>The notice's resource.</summary>
    public const string ResourcePath = "DialogErrorPrefab";

    /// <summary>The object's name while it is shown.</summary>
    public const string ObjectName = "DialogVerUp";

    /// <summary>The notice's Japanese text.</summary>
    public const string JapaneseMessage = "新しいバージョンがリリースされました。\nバージョンアップしてください。";

    /// <summary>The notice's text in every other language.</summary>
    public const string EnglishMessage = "A new version has been released.\nPlease upgrade your version.";

    /// <summary>The notice's own canvas; set on the layout.</summary>
    internal Canvas? NoticeCanvas { get; set; }

    /// <summary>The camera the notice draws with; set on the layout.</summary>
    internal Camera? NoticeCamera { get; set; }

    /// <summary>The notice's text; set on the layout.</summary>
    internal Text? Text { get; set; }

    /// <summary>The button that opens the store page; set on the layout.</summary>
    internal Button? BtnOK { get; set; }

    /// <summary>The button that closes the notice; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <summary>True when the notice cannot be closed.</summary>
    public bool IsForced { get; private set; }

    /// <summary>Shows the text of the current language and the close button unless <paramref name="forced"/>.</summary>
    public void SetUp(bool forced)
    {
        IsForced = forced;
        if (Text is not null) Text.Value = StatusManager.LanguageStr == "Japanese" ? JapaneseMessage : EnglishMessage;
        BtnClose?.GameObject.SetActive(!forced);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (NoticeCanvas is not null) StatusManager.SetCanvasAcceptValFunc(NoticeCanvas, NoticeCamera);
        BtnOK?.OnClick.AddListener(OpenStorePage);
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }

    private static void OpenStorePage()
    {
        if (!PhonePlatform.Current.UrlOpener.Open(GameSettings.Current.StorePageUrl)) Log.Warning("the store page could not be opened");
    }
}
