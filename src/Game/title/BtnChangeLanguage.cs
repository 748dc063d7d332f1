/*
 * Labels its four texts from StatusManager.LanguageStr whenever it is enabled; a tap flips that
 * value, saves it through the DataManager looked up at start, and changes to the TitleV2 scene.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The language button: switches between Japanese and English, saves the choice and rebuilds the title in it.</summary>
public sealed class BtnChangeLanguage : Component
{
    private DataManager? _dataManager;

    internal Text? Text1 { get; set; }
    internal Text? Text2 { get; set; }
    internal Text? Text3 { get; set; }
    internal Text? Text4 { get; set; }

    /// <summary>"English" after "Japanese"; every other language gives "Japanese".</summary>
    public static string NextLanguage(string languageStr) => LanguageImages.IsJapanese(languageStr) ? "English" : LanguageImages.JapaneseLanguageStr;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // The current language first.
        bool japanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        string[] texts = japanese ? ["言語", "JA", "/", "EN"] : ["Language", "EN", "/", "JA"];
        // Paired with the strings above by index, so both arrays need the same length and order; a
        // text that is not set is skipped.
        Text?[] fields = [Text1, Text2, Text3, Text4];
        for (int i = 0; i < fields.Length; i++)
            if (fields[i] is { } text) text.Value = texts[i];
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _dataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
    }

    private void OnClickFunc()
    {
        // Set before the save, which reads the value back: a tap on "Japanese" stores "English".
        StatusManager.LanguageStr = NextLanguage(StatusManager.LanguageStr);
        _dataManager?.SetLanguageFunc(StatusManager.LanguageStr);
        // Hides the object two levels up, so moving the button in the hierarchy changes what
        // disappears.
        Transform.Parent?.Parent?.GameObject.SetActive(false);
        StatusManager.Instance?.ChangeScene(SceneName.TitleV2);
    }
}
