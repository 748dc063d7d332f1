using Nurie.Engine.Core;

namespace Nurie.Game.Game;

/// <summary>The picture controller: whether the picture is ready to be touched, and the clear forward.</summary>
public sealed class NurieManagerV2 : Component
{
    /// <summary>The picture is set up and takes taps.</summary>
    public bool IsInit { get; set; }

    /// <summary>Hint mode is shown; the picture then takes no taps.</summary>
    public bool IsShowHint { get; set; }

    /// <summary>The picture number in play.</summary>
    public int NurieNum => FindObjectOfType<NurieManager>()?.NurieNum ?? 1;

    /// <summary>Hands the clear to <see cref="NurieManager"/> unless it already has it.</summary>
    public void GameClear()
    {
        var manager = GameObject.GetComponent<NurieManager>() ?? FindObjectOfType<NurieManager>();
        if (manager is { IsGameClear: false }) manager.GameClearFunc();
    }
}
