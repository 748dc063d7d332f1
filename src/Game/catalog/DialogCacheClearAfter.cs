using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Catalog;

/// <summary>The scene notice after the content was cleared; its close button hides it.</summary>
public sealed class DialogCacheClearAfter : Component
{
    internal Button? BtnClose { get; set; }

    /// <inheritdoc/>
    protected override void Start() => BtnClose?.OnClick.AddListener(() => GameObject.SetActive(false));
}
