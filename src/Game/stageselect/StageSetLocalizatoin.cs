using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>The stage-select challenge caption's companion: the English caption is shown in every language.</summary>
public sealed class StageSetLocalizatoin : Component
{
    /// <summary>The resource of the challenge caption.</summary>
    public const string TxtChallengeResource = "english/stageSelect/txtChallenge";

    /// <summary>The challenge caption; set on the layout.</summary>
    internal UiImage? TxtChallenge { get; set; }

    /// <inheritdoc/>
    protected override void Start() => LanguageImages.ShowResource(TxtChallenge, TxtChallengeResource);
}
