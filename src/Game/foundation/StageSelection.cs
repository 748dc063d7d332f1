using Nurie.Engine.Core;

namespace Nurie.Game.Foundation;

/// <summary>
/// The player's selected kind of gallery for one running game. The gallery model publishes it; it lives here
/// because the scene change resets it on the way to the title.
/// </summary>
public static class StageSelection
{
    private static readonly WorldLocal<Holder> s_holder = new(() => new Holder());

    /// <summary>
    /// The selected kind of gallery; <see cref="StageType.Normal"/> at start. Any kind but the campaign clears the
    /// campaign flag, so that no campaign dialog opens over another gallery.
    /// </summary>
    public static StageType SelectStageType
    {
        get => s_holder.Value.Type;
        set
        {
            s_holder.Value.Type = value;
            if (value != StageType.Campaign) StatusManager.IsCampaignGallery = false;
        }
    }

    private sealed class Holder
    {
        public StageType Type = StageType.Normal;
    }
}
