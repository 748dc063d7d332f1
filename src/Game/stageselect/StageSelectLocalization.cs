using Nurie.Engine.Core;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// The stage-select screen's language companion. Its one image, the sound-setting caption, reads the same in
/// both languages, so the layout's image stays whatever the language.
/// </summary>
public sealed class StageSelectLocalization : Component
{
    /// <summary>The sound-setting caption; set on the layout.</summary>
    internal UiImage? TxtSoundSetting { get; set; }
}
