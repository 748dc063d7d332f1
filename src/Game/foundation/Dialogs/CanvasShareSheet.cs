using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>The share sheet drawn in the window: the post's text and picture, Post and Cancel, each closing it.</summary>
public sealed class CanvasShareSheet : TarvelleDialog
{
    /// <summary>The resource of the sheet's layout.</summary>
    public const string ResourcePath = "Common/Dialog/CanvasShareSheet";

    /// <summary>True once Post was pressed, false once Cancel was; null while the sheet waits.</summary>
    public bool? IsPosted { get; private set; }

    /// <summary>The text shown.</summary>
    public string PostText => PostTextView?.Value ?? "";

    /// <summary>The post's text; set on the layout.</summary>
    internal Text? PostTextView { get; set; }

    /// <summary>The post's picture; set on the layout.</summary>
    internal Nurie.Engine.UI.Image? PostImage { get; set; }

    /// <summary>The two buttons; set on the layout.</summary>
    internal Button? BtnPost { get; set; }

    /// <inheritdoc cref="BtnPost"/>
    internal Button? BtnCancel { get; set; }

    /// <summary>The camera the sheet draws with; set on the layout.</summary>
    internal Camera? SheetCamera { get; set; }

    /// <summary>Shows <paramref name="text"/> and <paramref name="image"/>.</summary>
    public void Show(string text, Nurie.Engine.Graphics.Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (PostTextView is not null) PostTextView.Value = text;
        if (PostImage is not null) PostImage.Sprite = Sprite.Whole(new Texture(image.Copy(), "sharePost"));
    }

    /// <summary>Closes the sheet with Post (<paramref name="post"/> true) or Cancel; only the first answer counts.</summary>
    public void Answer(bool post)
    {
        if (IsPosted is not null) return;
        IsPosted = post;
        Destroy(GameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        BtnPost?.OnClick.AddListener(() => Answer(true));
        BtnCancel?.OnClick.AddListener(() => Answer(false));
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), SheetCamera);
    }
}
