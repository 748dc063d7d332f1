using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>
/// The dialog over a picture whose save data cannot be read: it deletes that picture's save files and clear
/// image and opens the picture afresh, or goes back to stage select. Either way the player goes on.
/// </summary>
public sealed class NurieStatusFileBrokenDialog : TarvelleDialog
{
    /// <summary>The resource this dialog is created from.</summary>
    public const string ResourcePath = "Dialog/CanvasDialogNurieStatusFileBroken";

    /// <summary>The Japanese message.</summary>
    public const string MessageJapanese = "このぬりえのセーブデータが壊れています。\nデータを削除して最初から塗り直しますか？";

    /// <summary>The English message.</summary>
    public const string MessageEnglish = "The save data of this picture is damaged.\nDelete it and start the picture afresh?";

    /// <summary>The picture whose saves are damaged.</summary>
    public int NurieNum { get; set; }

    /// <summary>The message text; set by the layout.</summary>
    public Text? MessageText { get; set; }

    /// <summary>Deletes the saves and reopens the picture; set by the layout.</summary>
    public Button? BtnDelete { get; set; }

    /// <summary>Goes back to stage select; set by the layout.</summary>
    public Button? BtnBack { get; set; }

    /// <summary>Deletes the picture's save folder and clear image, then reloads the game scene on the same picture.</summary>
    public void DeleteAndReopenFunc()
    {
        var root = Application.PersistentDataPath;
        // Built from the number alone, so the deletion stays inside the data folder.
        var folder = Path.Combine(root, "nurie", "nurie" + NurieNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The folder goes past the save store: a write still queued for it would fail, or land after the delete.
        DataManager.Instance?.FlushSaves();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var image = Path.Combine(root, ClearImageCapture.ClearImageFileName(NurieNum));
        if (File.Exists(image)) File.Delete(image);
        DataManager.Instance?.SetLastPlayStageNum(NurieNum);
        Destroy(GameObject);
        // Loaded past the status manager on purpose: it would record the game scene as the one left, and a game
        // scene entered from itself opens picture 1 instead of this one.
        SceneManager.LoadScene(nameof(SceneName.GameRe2));
    }

    /// <summary>Closes the dialog and goes back to stage select.</summary>
    public void BackFunc()
    {
        Destroy(GameObject);
        StatusManager.Instance?.ChangeScene(SceneName.SelectStageRe2);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        if (MessageText is { } text) text.Value = LanguageImages.IsJapanese(StatusManager.LanguageStr) ? MessageJapanese : MessageEnglish;
        BtnDelete?.OnClick.AddListener(DeleteAndReopenFunc);
        BtnBack?.OnClick.AddListener(BackFunc);
    }
}
