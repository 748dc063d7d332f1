using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Debug;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Debug;

/// <summary>A debug run headless on the title, with the debug menu and the status sheet opened by taps.</summary>
public sealed class DebugTitleStage : IDisposable
{
    DebugTitleStage(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public DataManager Data => Game.Invoke(() => DataManager.Instance!);

    /// <summary>Starts a debug run (after <paramref name="prepare"/> has written its save) and waits for the title.</summary>
    public static DebugTitleStage Start(Action<string>? prepare = null)
    {
        var game = HeadlessGame.Install(HeadlessGame.SettingsFor(debug: true));
        try
        {
            prepare?.Invoke(game.DataPath);
            game.Boot();
            var stage = new DebugTitleStage(game);
            game.UntilCatalogLoaded();
            game.UntilTitle();
            return stage;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Taps the title's debug button and waits until the menu shows.</summary>
    public void OpenMenu()
    {
        Game.Click("DEBUG_ROOT/btnDebugMenu");
        Game.RunUntil(() => GameObject.Find("DebugMenu/panel/btnDspStatusSheet") is not null);
    }

    /// <summary>Opens the menu and the status sheet, and waits until the sheet has set itself up.</summary>
    public DebugLoginBonusStatusSheetManager OpenSheet()
    {
        OpenMenu();
        Game.Click("DebugMenu/panel/btnDspStatusSheet");
        Game.RunUntil(() => GameObject.FindObjectOfType<DebugLoginBonusStatusSheetManager>() is { IsInit: true });
        return Game.Invoke(() => GameObject.FindObjectOfType<DebugLoginBonusStatusSheetManager>()!);
    }

    /// <summary>Taps the object at <paramref name="path"/> and lets a frame pass.</summary>
    public void Tap(string path)
    {
        Game.Click(path);
        Game.Step();
    }

    /// <summary>The text shown at <paramref name="path"/>.</summary>
    public string TextOf(string path) => Game.Invoke(() => Game.Find(path).GetComponent<Text>()!.Value);

    public bool IsOn(string stepper) => Game.Invoke(() => Game.Find("DebugStatusSheet/" + stepper + "/Toggle").GetComponent<Toggle>()!.IsOn);

    public void Dispose() => Game.Dispose();
}
