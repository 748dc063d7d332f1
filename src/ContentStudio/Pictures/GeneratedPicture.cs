namespace Nurie.ContentStudio.Pictures;

/// <summary>
/// Every file of one picture. <see cref="NurieAssets"/> keys are relative to
/// "Assets/AddressableData/nurie{N}/" (for example "json/halvrineColor{N}.txt",
/// "images/blockParts/blockParts{k}.png"); <see cref="SelectStageAssets"/> keys are relative to
/// "Assets/AddressableData/selectStage/nurie{N}/" ("images/nurie{N}_waku.png", "images/textStageName{N}.png").
/// </summary>
public sealed record GeneratedPicture(
    int NurieNum,
    int RegionCount,
    int FrameWidth,
    int FrameHeight,
    IReadOnlyDictionary<string, byte[]> NurieAssets,
    IReadOnlyDictionary<string, byte[]> SelectStageAssets,
    IReadOnlyList<int> Solution,
    IReadOnlyList<string> BackgroundColors,
    byte[] PreviewPng);
