using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Game.Foundation;

namespace Nurie.Game.Foundation.Effects;

/// <summary>Switches the particle effects of the clear and of the rewarded video: each effect is a child of one of two roots.</summary>
public sealed class ParticleManager : Component
{
    /// <summary>The effect whose height and start delay follow the operation.</summary>
    public const string StarsBlueName = "StarsBlue";

    /// <summary>The height of "StarsBlue" without a delay, in world units.</summary>
    public const float StarsBlueY = 3.78f;

    /// <summary>The height of "StarsBlue" when it starts late, in world units.</summary>
    public const float StarsBlueDelayedY = 3.28f;

    // The delay that means "none": the effects' own start delay is then left as it is.
    private const float NoDelay = 1f;

    /// <summary>The parent of the clear's effects; set on the layout.</summary>
    public GameObject? GameClearParticleRoot { get; set; }

    /// <summary>The parent of the rewarded video's effects; set on the layout.</summary>
    public GameObject? ShowAdMovieParticleRoot { get; set; }

    /// <summary>
    /// Activates (starts) or deactivates every child of <paramref name="rootGO"/>, in order. "StarsBlue" is first
    /// placed at y 3.78, or, when <paramref name="delayTime"/> is not 1, given that start delay in seconds and placed at y 3.28.
    /// </summary>
    public void SetChildActiveFunc(bool isActive, GameObject? rootGO, float delayTime)
    {
        if (rootGO is null) return;
        foreach (var child in rootGO.Children.ToArray())
        {
            if (child.Name == StarsBlueName)
            {
                float y = StarsBlueY;
                // Exactly 1 is the marker for "no delay"; any other value, however close, is a delay.
                if (delayTime != NoDelay)
                {
                    if (child.GetComponent<IParticleStartDelay>() is { } effect) effect.StartDelaySeconds = delayTime;
                    y = StarsBlueDelayedY;
                }
                child.Transform.LocalPosition = new Vector3(0f, y, 0f);
            }
            child.SetActive(isActive);
        }
    }

    /// <summary>Starts the game scene's clear effects.</summary>
    public void GameClearFunc() => SetChildActiveFunc(true, GameClearParticleRoot, NoDelay);

    /// <summary>Stops the clear effects.</summary>
    public void OffGameClearParticleFunc() => SetChildActiveFunc(false, GameClearParticleRoot, NoDelay);

    /// <summary>Starts stage select's clear effects.</summary>
    public void StaegeSelectGameClearFunc() => SetChildActiveFunc(true, GameClearParticleRoot, NoDelay);

    /// <summary>Starts the color-edit unlock effects, "StarsBlue" half a second late.</summary>
    public void StaegeSelectUnLockColorEditFunc() => SetChildActiveFunc(true, GameClearParticleRoot, 0.5f);

    /// <summary>Restarts the rewarded video's effects.</summary>
    public void ShowAdMovieEndFunc()
    {
        SetChildActiveFunc(false, ShowAdMovieParticleRoot, NoDelay);
        SetChildActiveFunc(true, ShowAdMovieParticleRoot, NoDelay);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        SetChildActiveFunc(false, GameClearParticleRoot, NoDelay);
        SetChildActiveFunc(false, ShowAdMovieParticleRoot, NoDelay);
    }
}
