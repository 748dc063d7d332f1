using System.Globalization;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;

namespace Nurie.Game.Foundation;

/// <summary>
/// The four ways a saved value is stored, over the engine's save store, with the fall-back to the legacy
/// preference store: value files (key + ".es"), bare files (the key itself), named files (a fixed name
/// ending in ".es") and tagged values. <c>fileName</c> is always the key without ".es". Nothing is cached here;
/// the store keeps what it read and wrote while the files stay as it left them.
/// </summary>
/// <remarks>
/// A value file or bare file that does not exist reads the legacy key (the key's last path segment) with
/// the caller's default and saves that into the file, so later reads no longer touch the legacy store.
/// Read failures of the store (a damaged file, a value of another type) reach the caller. Every write goes through
/// <see cref="Write"/>: a write that fails is logged and reported through <see cref="WriteFailed"/>, and the caller
/// goes on; nothing is torn, since the store writes whole files atomically.
/// </remarks>
public sealed class SaveFiles
{
    private const string ValueFileExtension = ".es";

    /// <summary>Creates the kinds over <paramref name="store"/> and the read-only <paramref name="legacy"/> store.</summary>
    public SaveFiles(SaveStore store, LegacyPreferenceStore legacy)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
        Legacy = legacy ?? throw new ArgumentNullException(nameof(legacy));
        // Writes the store's background thread makes fail are told the same way as the ones that fail at once.
        Store.WriteFailed += (key, e) => WriteFailed?.Invoke(key, e);
    }

    /// <summary>
    /// Raised for each write that failed, with its key and the failure: on the writing thread, or for a write the
    /// store's background writer made, on the frame loop that started the writer.
    /// </summary>
    public event Action<string, Exception>? WriteFailed;

    /// <summary>The save-file store underneath.</summary>
    public SaveStore Store { get; }

    /// <summary>The older values, only ever read.</summary>
    public LegacyPreferenceStore Legacy { get; }

    /// <summary>The legacy key of <paramref name="fileName"/>: its last path segment.</summary>
    public static string LegacyKeyOf(string fileName) => fileName[(fileName.LastIndexOf('/') + 1)..];

    /// <summary>Saves an int as the value file of <paramref name="fileName"/>.</summary>
    public void SaveES2IntFunc(string fileName, int saveNum) => WriteValue(fileName + ValueFileExtension, saveNum);

    /// <summary>Reads the value file's int; a missing file takes the legacy value or <paramref name="defNum"/> and saves it.</summary>
    public int LoadES2IntFunc(string fileName, int defNum) =>
        LoadValue(fileName + ValueFileExtension, () => Legacy.GetInt(LegacyKeyOf(fileName), defNum));

    /// <summary>Saves a string as the value file of <paramref name="fileName"/>.</summary>
    public void SaveES2StringFunc(string fileName, string saveStr) => WriteValue(fileName + ValueFileExtension, saveStr);

    /// <summary>Reads the value file's string; a missing file takes the legacy value or <paramref name="defStr"/> and saves it.</summary>
    public string LoadES2StringFunc(string fileName, string defStr) =>
        LoadValue(fileName + ValueFileExtension, () => Legacy.GetString(LegacyKeyOf(fileName), defStr));

    /// <summary>Saves a float as the value file of <paramref name="fileName"/>.</summary>
    public void SaveES2FloatFunc(string fileName, float saveFloat) => WriteValue(fileName + ValueFileExtension, saveFloat);

    /// <summary>Reads the value file's float; a missing file takes the legacy value or <paramref name="defFloat"/> and saves it.</summary>
    public float LoadES2FloatFunc(string fileName, float defFloat) =>
        LoadValue(fileName + ValueFileExtension, () => Legacy.GetFloat(LegacyKeyOf(fileName), defFloat));

    /// <summary>Saves a date-time as the value file of <paramref name="fileName"/>, in the invariant round-trip form.</summary>
    public void SaveES2DateTimeFunc(string fileName, DateTime dateTime) =>
        WriteValue(fileName + ValueFileExtension, FormatDateTime(dateTime));

    /// <summary>
    /// Reads the value file's date-time. A missing file takes a legacy text that parses, else
    /// <paramref name="defDateTime"/>, and saves it in the round-trip form.
    /// </summary>
    /// <exception cref="FormatException">The file holds a text that is not a round-trip date-time.</exception>
    public DateTime LoadES2DateTimeFunc(string fileName, DateTime defDateTime)
    {
        var key = fileName + ValueFileExtension;
        if (Store.Exists(key))
        {
            var text = Store.Load<string>(key);
            if (!DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var stored))
                throw new FormatException($"Save key \"{key}\" holds \"{text}\", which is not a saved date-time.");
            return stored;
        }
        var legacy = Legacy.GetString(LegacyKeyOf(fileName), "");
        var value = TryParseLegacyDateTime(legacy, out var parsed) ? parsed : defDateTime;
        WriteValue(key, FormatDateTime(value));
        return value;
    }

    /// <summary>Saves an int into the bare file <paramref name="fileName"/> (no extension).</summary>
    public void SaveIntFunc(string fileName, int num) => WriteValue(fileName, num);

    /// <summary>Reads the bare file's int; a missing file takes the legacy value or <paramref name="defNum"/> and saves it.</summary>
    public int ReadIntFunc(string fileName, int defNum) =>
        LoadValue(fileName, () => Legacy.GetInt(LegacyKeyOf(fileName), defNum));

    /// <summary>Saves a value into the named file <paramref name="namedFile"/> (a name that ends in ".es").</summary>
    public void SaveNamed<T>(string namedFile, T value) => WriteValue(namedFile, value);

    /// <summary>Reads the named file's value, or <paramref name="defaultValue"/> when it does not exist; nothing is written.</summary>
    public T LoadNamed<T>(string namedFile, T defaultValue) =>
        Store.Exists(namedFile) ? Store.Load<T>(namedFile) : defaultValue;

    /// <summary>
    /// Reads a guarded named file: the default when it does not exist; a file that fails to load is deleted
    /// and the failure passed on, so the next read gives the default.
    /// </summary>
    public T LoadGuarded<T>(string namedFile, T defaultValue)
    {
        if (!Store.Exists(namedFile)) return defaultValue;
        try
        {
            return Store.Load<T>(namedFile);
        }
        catch (SaveStoreException e)
        {
            Log.Error($"the save file \"{namedFile}\" cannot be read and is deleted: {e.Message}");
            Store.Delete(namedFile);
            throw;
        }
    }

    /// <summary>Saves a color under tag <paramref name="partsNumStr"/> of the file <paramref name="fileName"/> + ".es".</summary>
    public void SaveES2ColorOfPartsFunc(string fileName, string partsNumStr, SaveColor color) =>
        SaveTagged(fileName + ValueFileExtension, partsNumStr, color);

    /// <summary>
    /// Reads the color under tag <paramref name="partsNumStr"/>; a missing tag reads the legacy key plus the tag
    /// as "r,g,b[,a]" (default <paramref name="defColorStr"/>), saves that color under the tag and returns it.
    /// A legacy text of three parts reads with alpha 0.
    /// </summary>
    /// <exception cref="FormatException">The legacy text has fewer than three parts or a part that is not a decimal number.</exception>
    public SaveColor LoadES2ColorOfPartsFunc(string fileName, string partsNumStr, string defColorStr)
    {
        var key = fileName + ValueFileExtension;
        if (Store.Exists(key, partsNumStr)) return Store.Load<SaveColor>(key, partsNumStr);
        var text = Legacy.GetString(LegacyKeyOf(fileName) + partsNumStr, defColorStr);
        var color = ParseLegacyColor(text);
        SaveTagged(key, partsNumStr, color);
        return color;
    }

    /// <summary>Saves <paramref name="value"/> under <paramref name="tag"/> of the file <paramref name="key"/>, through <see cref="Write"/>.</summary>
    public void SaveTagged<T>(string key, string tag, T value) => Write(key + "?tag=" + tag, () => Store.Save(key, tag, value));

    /// <summary>Saves <paramref name="value"/> as the untagged value of <paramref name="key"/>, through <see cref="Write"/>.</summary>
    public void WriteValue<T>(string key, T value) => Write(key, () => Store.Save(key, value));

    /// <summary>The one way every write goes: a failure of the disk is logged and reported, never thrown.</summary>
    public void Write(string key, Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the save of \"{key}\" failed: {e.Message}");
            WriteFailed?.Invoke(key, e);
        }
    }

    /// <summary>The legacy int under the legacy key of <paramref name="fileName"/> plus <paramref name="partsNumStr"/>; only the legacy store is read.</summary>
    public int LoadES2IntOfTagFunc(string fileName, string partsNumStr, int defNum) =>
        Legacy.GetInt(LegacyKeyOf(fileName) + partsNumStr, defNum);

    /// <summary>Reads "r,g,b" or "r,g,b,a" of decimal fractions with the invariant culture; alpha is 0 unless there are exactly four parts.</summary>
    /// <exception cref="FormatException">Fewer than three parts, or a part that is not a decimal number.</exception>
    public static SaveColor ParseLegacyColor(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(',');
        if (parts.Length < 3) throw new FormatException($"The legacy color \"{text}\" has fewer than three parts.");
        float r = ParsePart(parts[0], text), g = ParsePart(parts[1], text), b = ParsePart(parts[2], text);
        float a = parts.Length == 4 ? ParsePart(parts[3], text) : 0f;
        return new SaveColor(r, g, b, a);
    }

    /// <summary>A date-time in the form every saved date-time uses: invariant round-trip ("o").</summary>
    public static string FormatDateTime(DateTime dateTime) => dateTime.ToString("o", CultureInfo.InvariantCulture);

    private T LoadValue<T>(string key, Func<T> fallBack)
    {
        if (Store.Exists(key)) return Store.Load<T>(key);
        var value = fallBack();
        WriteValue(key, value);
        return value;
    }

    private static float ParsePart(string part, string text) =>
        float.TryParse(part.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"The legacy color \"{text}\" has a part that is not a decimal number.");

    // Older versions wrote date-times in the device culture's general form; the invariant forms are tried
    // first so that a value that reads both ways reads the same on every device.
    private static bool TryParseLegacyDateTime(string text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
    }
}
