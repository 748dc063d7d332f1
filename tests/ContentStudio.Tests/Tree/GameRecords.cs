/*
 * Gives the tree tests a typed view of the JSON files, one nested class per record shape. Parse
 * turns a file's bytes into one of these classes with the shared Options. The records nest through
 * their lists: a stage holds galleries and a gallery holds pictures, while a daily bonus holds
 * sheets of items.
 */
using System.Text.Json;

namespace Nurie.ContentStudio.Tests.Tree;

/// <summary>
/// The game's own records, mirrored as plain public fields the way the game maps them, so the tests read
/// the files exactly as the game will (unknown keys ignored, missing keys left at their defaults).
/// </summary>
public static class GameRecords
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set; without it a parse would
    /// succeed and leave each record at its defaults.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Deserialize returns null for the JSON literal null, which becomes an InvalidDataException
    /// here; malformed JSON throws JsonException instead.
    /// </summary>
    public static T Parse<T>(byte[] json) => JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new InvalidDataException("the file holds JSON null");

    public sealed class StageClass
    {
        public string StageType = "";
        public string PlayType = "";
        /// <summary>
        /// Stays null when the key is missing, whereas an empty array gives an empty list.
        /// </summary>
        public List<GalleryClass>? GalleryList;
    }

    public sealed class GalleryClass
    {
        public int GalleryNum;
        public int DspGalleryNum;
        public string GalleryType = "";
        public string PlayType = "";
        public bool IsNew;
        public bool IsAllClear;
        public List<NurieInfoClass>? NurieInfoList;
    }

    public sealed class NurieInfoClass
    {
        public int PosNum;
        public int NurieNum;
        public string NurieName = "";
        public string PlayType = "";
        public bool IsRequest;
        public bool IsNew;
        public List<string>? BGColorStrArr;
        public string? ReleaseDateTime;
    }

    public sealed class DailyBonusClass
    {
        public string SheetType = "";
        public List<SheetClass>? SheetList;
    }

    public sealed class SheetClass
    {
        public int SheetNum;
        public string SheetType = "";
        public List<DailyItemClass>? DailyItemList;
        public string Updatetime = "";
    }

    public sealed class DailyItemClass
    {
        public string RewordType = "";
        public int RewordNum;
    }

    public sealed class CampaignDateClass
    {
        public string? StartDate;
        public string? EndDate;
        public string? JumpUrl;
        public string? JumpUrl2;
    }

    /// <summary>
    /// Keys match case-sensitively by default, so a field named Version would stay null.
    /// </summary>
    public sealed class VersionJson
    {
        // The file's only key is lower case.
        public string? version;
    }

    public sealed class Catalog
    {
        public int Version;
        public List<CatalogEntry>? Entries;
    }

    public sealed class CatalogEntry
    {
        public string Address = "";
        public string Path = "";
        public long Size;
        public string Sha256 = "";
    }
}
