using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Title.Support;

/// <summary>The window that shows the support mail to copy by hand, where no mail program takes it; its close removes it.</summary>
public sealed class CanvasDialogSupportMail : TarvelleDialog
{
    /// <summary>The window's resource.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogSupportMail";

    /// <summary>The window's object name while it is open.</summary>
    public const string ObjectName = "CanvasDialogSupportMail";

    internal Button? BtnClose { get; set; }
    internal Text? TextAddress { get; set; }
    internal Text? TextSubject { get; set; }
    internal Text? TextBody { get; set; }

    /// <summary>Shows the mail's <paramref name="address"/>, <paramref name="subject"/> and <paramref name="body"/>.</summary>
    public void Show(string address, string subject, string body)
    {
        if (TextAddress is not null) TextAddress.Value = address;
        if (TextSubject is not null) TextSubject.Value = subject;
        if (TextBody is not null) TextBody.Value = body;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
