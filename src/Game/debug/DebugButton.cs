using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Debug;

/// <summary>A debug button that wires its own button when it starts and acts on the save service when tapped.</summary>
public abstract class DebugButton : Component
{
    /// <summary>The save service; the object "DataManager"'s when not set.</summary>
    public DataManager? DataManager { get; set; }

    /// <summary>The set save service, else the one on the object "DataManager".</summary>
    protected DataManager? FindDataManager() => DataManager ??= GameObject.Find("DataManager")?.GetComponent<DataManager>();

    /// <summary>What a tap does.</summary>
    protected abstract void OnClickFunc();

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
}
