namespace Nurie.ContentStudio.Tree.Records;

/// <summary>
/// One picture of a gallery. <see cref="ReleaseDateTime"/> is Japan clock time written without a zone,
/// because a zone would make the game's parser shift it to local time.
/// </summary>
public sealed record NurieInfoClass(
    int PosNum,
    int NurieNum,
    string NurieName,
    string PlayType,
    bool IsRequest,
    bool IsNew,
    IReadOnlyList<string> BGColorStrArr,
    string ReleaseDateTime);
