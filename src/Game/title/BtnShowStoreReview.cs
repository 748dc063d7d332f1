using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Title;

/// <summary>The settings' review button: starts the store's in-app review flow; a step that fails changes nothing.</summary>
public sealed class BtnShowStoreReview : Component
{
    /// <inheritdoc/>
    protected override void Start() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);

    private void OnClickFunc()
    {
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        StopAllRoutines();
        StartRoutine(ct => StoreReviewFlow.RunAsync(PhonePlatform.Current.StoreReview, ct));
    }
}
