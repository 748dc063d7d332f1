namespace Nurie.Game.Foundation.Platform;

/// <summary>How a step of the in-app review ended.</summary>
public enum StoreReviewError
{
    /// <summary>The step succeeded.</summary>
    None = 0,

    /// <summary>The store could not be reached.</summary>
    NetworkError = 1,

    /// <summary>The store refused or failed the step.</summary>
    InternalError = 2,
}
