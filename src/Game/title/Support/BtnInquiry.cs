using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title.Support;

/// <summary>
/// The inquiry button: composes the support mail and hands its link to the system's mail handler. When the handler
/// refuses it, fails or would get a link longer than it accepts, a window shows the address, subject and body to copy.
/// </summary>
public sealed class BtnInquiry : Component
{
    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);

    private void OnClickFunc()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        var address = GameSettings.Current.SupportMailAddress;
        var body = SupportMail.Body(SupportDeviceFacts.Desktop(GameSettings.Current.AppVersion));
        var link = SupportMail.Link(address, body);
        if (link.Length <= GameSettings.Current.MailLinkMaxLength && PhonePlatform.Current.UrlOpener.Open(link)) return;
        Log.Warning("the support mail could not be handed to a mail program; showing it to copy");
        if (GameObject.Find(CanvasDialogSupportMail.ObjectName) is not null) return;
        var window = EngineResources.Instantiate(CanvasDialogSupportMail.ResourcePath);
        window.Name = CanvasDialogSupportMail.ObjectName;
        window.SetActive(true);
        window.GetComponent<CanvasDialogSupportMail>()?.Show(address, SupportMail.Subject, body);
    }
}
