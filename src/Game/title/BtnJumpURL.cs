using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Title;

/// <summary>A link button: opens its address with the system's URL opener; hidden when it has none.</summary>
public sealed class BtnJumpURL : Component
{
    /// <summary>The address to open; set on the layout.</summary>
    public string UrlAndroid { get; set; } = "";

    /// <inheritdoc/>
    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(UrlAndroid))
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
    }

    private void OnClickFunc()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        if (!PhonePlatform.Current.UrlOpener.Open(UrlAndroid)) Log.Warning("the link could not be opened: " + GameObject.Name);
    }
}
