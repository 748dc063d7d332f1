using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Rewards;

/// <summary>The stage-select scene's notice that there is not enough ink; the hub shows it, its close button hides it.</summary>
public sealed class DialogShortageInkNum : Component
{
    /// <summary>The notice's object.</summary>
    public const string ObjectName = "DialogShortageInkNum";

    /// <summary>The close button; set on the layout.</summary>
    public Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start() => BtnClose?.OnClick.AddListener(() => GameObject.SetActive(false));
}
