/*
 * Writes the six labels from literals in OnEnable, reading the current language again at each
 * enabling, so a language changed while the dialog was hidden takes effect when it is next shown.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>The title settings' labels, in English or Japanese each time the dialog is shown.</summary>
public sealed class DialogTitleSettingLocalization : Component
{
    internal Text? TextTitle { get; set; }
    internal Text? TextAccount { get; set; }
    internal Text? TextTermsOfUse { get; set; }
    internal Text? TextPrivacyPolicy { get; set; }
    internal Text? TextCacheClear { get; set; }
    internal Text? TextReview { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        bool japanese = LanguageImages.IsJapanese(StatusManager.LanguageStr);
        Set(TextTitle, japanese ? "設定" : "Setting");
        Set(TextAccount, japanese ? "アカウント(ログイン)" : "Account(Login)");
        Set(TextTermsOfUse, japanese ? "利用規約" : "Terms of Use");
        Set(TextPrivacyPolicy, japanese ? "プライバシーポリシー" : "Privacy Policy");
        Set(TextCacheClear, japanese ? "キャッシュ削除" : "Delete Cache Data");
        Set(TextReview, japanese ? "評価" : "Review");
    }

    /// <summary>
    /// Skips a null label, so one that was not assigned does not stop the labels after it from
    /// being written.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
