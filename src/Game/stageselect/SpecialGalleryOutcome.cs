namespace Nurie.Game.StageSelect;

/// <summary>What the special-gallery rule opened.</summary>
/// <param name="CanPlaySpNurieMaxCnt">Open special pictures, picture 10001 once; at least 1.</param>
/// <param name="CanPlaySpGalleryMaxNum">Galleries the gallery bar shows: a ceiling of open special pictures over ten, plus one per kind of gallery other than "special".</param>
/// <param name="OtherKindCount">The kinds of gallery other than "special" listed under the special stage type, each once.</param>
public readonly record struct SpecialGalleryOutcome(int CanPlaySpNurieMaxCnt, int CanPlaySpGalleryMaxNum, int OtherKindCount);
