using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>A native alert drawn in the window: a modal box above the game's dialogs with a title, a message and one button that closes it.</summary>
public sealed class CanvasNativeAlert : TarvelleDialog
{
    /// <summary>The resource of the alert's layout.</summary>
    public const string ResourcePath = "Common/Dialog/CanvasNativeAlert";

    /// <summary>The alert this box shows.</summary>
    public NativeAlertRequest? Request { get; private set; }

    /// <summary>The title's text; set on the layout.</summary>
    internal Text? TitleText { get; set; }

    /// <summary>The message's text; set on the layout.</summary>
    internal Text? MessageText { get; set; }

    /// <summary>The one button; set on the layout.</summary>
    internal Button? CloseButton { get; set; }

    /// <summary>The button's label; set on the layout.</summary>
    internal Text? CloseLabel { get; set; }

    /// <summary>The camera the alert draws with; set on the layout.</summary>
    internal Camera? AlertCamera { get; set; }

    /// <summary>Shows <paramref name="request"/>'s texts.</summary>
    public void Show(NativeAlertRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Request = request;
        if (TitleText is not null) TitleText.Value = request.Title;
        if (MessageText is not null) MessageText.Value = request.Message;
        if (CloseLabel is not null) CloseLabel.Value = request.Button;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        CloseButton?.OnClick.AddListener(() => Destroy(GameObject));
        SetCanvasAcceptValFunc(DialogCanvas ?? GetComponent<Canvas>(), AlertCamera);
    }
}
