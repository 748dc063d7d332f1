using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Title;

/// <summary>
/// The whole game headless on the title screen, against the real content on loopback (or the server given),
/// with taps as pointer events at the centre of the objects the player sees.
/// </summary>
public sealed class TitleStage : IDisposable
{
    TitleStage(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public string Scene => Game.Host.ActiveSceneName;

    public TitleManager? Manager => Game.Invoke(() => GameObject.FindObjectOfType<TitleManager>());

    /// <summary>Starts the game and waits until the title is set up (unless <paramref name="waitReady"/> is false).</summary>
    public static TitleStage Start(string? baseUrl = null, bool waitReady = true)
    {
        var stage = new TitleStage(HeadlessGame.Start(baseUrl));
        if (waitReady) stage.UntilReady();
        return stage;
    }

    /// <summary>Runs frames until the title screen's controller has set <see cref="TitleManager.IsInit"/>.</summary>
    public void UntilReady() => Game.UntilTitle();

    /// <summary>Changes to the title again, as a return from stage select does, and waits until it is set up.</summary>
    public void Reload()
    {
        var old = Manager;
        Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        Game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true } manager && manager != old);
    }

    public GameObject Find(string name) =>
        Game.Invoke(() => GameObject.Find(name) ?? throw new InvalidOperationException("no object " + name));

    public T Get<T>(string name) where T : Component =>
        Game.Invoke(() => Find(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name));

    public bool Exists(string name) => Game.Invoke(() => GameObject.Find(name) is not null);

    /// <summary>Taps the centre of the object named <paramref name="name"/>.</summary>
    public void Click(string name) => Game.Click(name);

    public void Tap(Vector2 point) => Game.Tap(point);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds) => Game.RunFor(seconds);

    public void Dispose() => Game.Dispose();
}
