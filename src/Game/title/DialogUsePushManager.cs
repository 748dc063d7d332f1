using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The stage-select scene's push opt-in: hidden at start, and never shown, since the game sends no notifications.</summary>
public sealed class DialogUsePushManager : Component
{
    private DataManager? _dataManager;

    /// <summary>The opt-in dialog; set on the layout.</summary>
    internal GameObject? DialogUsePushGO { get; set; }

    /// <summary>Does nothing: the opt-in stays hidden.</summary>
    public void ShowDialogUsePushFunc()
    {
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        DialogUsePushGO?.SetActive(false);
        StartRoutine(async ct =>
        {
            await Frames.Until(() => (_dataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>()) is not null, ct);
        });
    }
}
