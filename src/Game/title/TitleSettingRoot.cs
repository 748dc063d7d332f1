using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The title settings' root: fits its canvas and lists its direct children whose names contain "Dialog".</summary>
public sealed class TitleSettingRoot : Component
{
    /// <summary>The title settings' dialog objects, in child order; built at start.</summary>
    public List<GameObject> DialogGOList { get; } = [];

    /// <summary>The root's canvas; set on the layout.</summary>
    internal Canvas? Canvas { get; set; }

    /// <summary>The camera the canvas is bound to; set on the layout.</summary>
    internal Camera? Camera { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Canvas is not null) StatusManager.SetCanvasAcceptValFunc(Canvas, Camera);
        DialogGOList.Clear();
        DialogGOList.AddRange(GameObject.Children.Where(c => c.Name.Contains("Dialog", StringComparison.Ordinal)));
    }
}
