using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>The simple settings' heading in English, when the game is not in Japanese.</summary>
public sealed class DialogSimpleSettingLocalization : Component
{
    /// <summary>The English heading's resource.</summary>
    public const string TxtSoundSettingResource = "english/dialog/txtSoundSetting";

    internal UiImage? TxtSoundSetting { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!LanguageImages.IsJapanese(StatusManager.LanguageStr)) LanguageImages.ShowResource(TxtSoundSetting, TxtSoundSettingResource);
    }
}
