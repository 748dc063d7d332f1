/*
 * Checks the support mail from its text to the window that stands in when no mail program takes
 * it. The first two tests need no game: one compares a complete link built from fixed device
 * facts, the other looks at the facts of the machine running the tests. The others use Open to
 * reach the settings dialog on stage select with a chosen link limit and a chosen answer from the
 * url opener, then tap the inquiry button. A link that is short enough and accepted ends there,
 * while any other outcome must open the window with address, subject and body.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Platform;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.StageSelect;
using Nurie.Game.Tests.StageSelect;
using Nurie.Game.Title;
using Nurie.Game.Title.Support;

namespace Nurie.Game.Tests.Title;

/// <summary>The support mail of the inquiry button on the simple settings: its link, and the window to copy it from.</summary>
public sealed class SupportMailTests
{
    const string Inquiry = CanvasDialogSetting.ObjectName + "/Canvas/AnimeRootGo/btnInquiry";
    const string Window = CanvasDialogSupportMail.ObjectName;

    /// <summary>
    /// Fixed values in place of the real machine's, so the expected link is the same everywhere.
    /// The brackets in the system name are there to be percent coded, as %28 and %29 in Golden.
    /// </summary>
    static readonly SupportDeviceFacts s_facts =
        new("1.2.3", "PC X64", "Desktop", "Software", "Null", "None", "None", 0, 0, 4096, "Linux 6.1 (x)", 16384, false);

    static readonly string[] s_windowTexts = ["textAddress", "textSubject", "textBody"];

    /// <summary>
    /// The pieces are cut at a fixed width, even in the middle of a percent code, so they only make
    /// sense joined. Spaces are %20 and not a plus, and line breaks are a single %0A. Any change to
    /// the subject, the body or the order of the facts changes this text, and it must then be
    /// updated as a whole.
    /// </summary>
    const string Golden =
        "mailto:help@example.org?subject=%E3%80%90%E3%81%8A%E5%95%8F%E3%81%84%E5%90%88%E3%82%8F%E3%81%9B%E3%80%91%E3%83" +
        "%88%E3%83%96%E3%83%AB%E3%83%8F%E3%83%AB%E3%83%96%E3%83%AA%E3%83%B3&body=%E2%97%86%E4%B8%8D%E5%85%B7%E5%90%88%E" +
        "5%A0%B1%E5%91%8A%E3%81%AE%E6%96%B9%E3%81%AF%E4%BB%A5%E4%B8%8B%E3%82%92%E8%A8%98%E5%85%A5%E3%81%97%E3%81%A6%E3%" +
        "81%8F%E3%81%A0%E3%81%95%E3%81%84%E3%80%82%0A1.%E4%B8%8D%E5%85%B7%E5%90%88%E3%81%AE%E5%86%85%E5%AE%B9%0A%0A2.%E" +
        "4%B8%8D%E5%85%B7%E5%90%88%E3%81%8C%E8%B5%B7%E3%81%8D%E3%81%9F%E6%89%8B%E9%A0%86%0A%0A%E2%97%86%E3%81%9D%E3%81%" +
        "AE%E4%BB%96%E3%81%AE%E3%81%8A%E5%95%8F%E3%81%84%E5%90%88%E3%82%8F%E3%81%9B%E3%81%AE%E6%96%B9%E3%81%AF%E5%95%8F" +
        "%E3%81%84%E5%90%88%E3%82%8F%E3%81%9B%E5%86%85%E5%AE%B9%E3%82%92%E3%81%8A%E6%9B%B8%E3%81%8D%E3%81%8F%E3%81%A0%E" +
        "3%81%95%E3%81%84%E3%80%82%0A%0A%0A%0A%0A%E2%80%BB%E3%81%94%E8%BF%94%E4%BF%A1%E3%81%BE%E3%81%A7%E3%81%AB%E3%81%" +
        "AF%E3%81%8A%E6%99%82%E9%96%93%E3%82%92%E3%81%84%E3%81%9F%E3%81%A0%E3%81%8F%E5%A0%B4%E5%90%88%E3%81%8C%E3%81%94" +
        "%E3%81%96%E3%81%84%E3%81%BE%E3%81%99%E3%80%82%0A%E2%80%BB%E5%85%A8%E3%81%A6%E3%81%AE%E3%81%8A%E5%95%8F%E3%81%8" +
        "4%E5%90%88%E3%82%8F%E3%81%9B%E3%81%B8%E3%81%AE%E3%81%94%E8%BF%94%E4%BF%A1%E3%82%92%E3%81%8A%E7%B4%84%E6%9D%9F%" +
        "E3%81%99%E3%82%8B%E3%82%82%E3%81%AE%E3%81%A7%E3%81%AF%E3%81%94%E3%81%96%E3%81%84%E3%81%BE%E3%81%9B%E3%82%93%E3" +
        "%80%82%0A%E3%81%82%E3%82%89%E3%81%8B%E3%81%98%E3%82%81%E3%81%94%E4%BA%86%E6%89%BF%E3%81%84%E3%81%9F%E3%81%A0%E" +
        "3%81%91%E3%81%BE%E3%81%99%E3%82%88%E3%81%86%E3%81%8A%E9%A1%98%E3%81%84%E3%81%84%E3%81%9F%E3%81%97%E3%81%BE%E3%" +
        "81%99%E3%80%82%0A%0A%E2%80%BB%E3%83%A1%E3%83%A2%E3%83%AA%E6%83%85%E5%A0%B1%E3%82%84%E3%82%A2%E3%83%97%E3%83%AA" +
        "%E3%81%AE%E6%83%85%E5%A0%B1%E3%82%92%E9%80%81%E4%BF%A1%E3%81%97%E3%81%BE%E3%81%99%E3%80%82%0A%E3%81%93%E3%81%9" +
        "3%E3%82%88%E3%82%8A%E4%B8%8B%E3%81%AE%E8%87%AA%E5%8B%95%E3%81%A7%E6%8C%BF%E5%85%A5%E3%81%95%E3%82%8C%E3%81%9F%" +
        "E6%83%85%E5%A0%B1%E3%81%AF%E5%89%8A%E9%99%A4%E3%81%97%E3%81%AA%E3%81%84%E3%81%A7%E3%81%8F%E3%81%A0%E3%81%95%E3" +
        "%81%84%E3%80%82%0A%0A%20Application.version%20%3A%201.2.3%0A%20deviceModel%20%3A%20PC%20X64%0A%20deviceType%20" +
        "%3A%20Desktop%0A%20graphicsDeviceName%20%3A%20Software%0A%20graphicsDeviceType%20%3A%20Null%0A%20graphicsDevic" +
        "eVendor%20%3A%20None%0A%20graphicsDeviceVersion%20%3A%20None%0A%20graphicsMemorySize%20%3A%200%0A%20graphicsSh" +
        "aderLevel%20%3A%200%0A%20maxTextureSize%20%3A%204096%0A%20operatingSystem%20%3A%20Linux%206.1%20%28x%29%0A%20s" +
        "ystemMemorySize%20%3A%2016384%0A%20usesReversedZBuffer%20%3A%20False";
    [Fact]
    public void TheLinkIsOneLineOfUtf8PercentCodes() =>
        Assert.Equal(Golden, SupportMail.Link("help@example.org", SupportMail.Body(s_facts)));

    [Fact]
    public void TheDesktopsFactsNameNoMachineOrUser()
    {
        var lines = SupportDeviceFacts.Desktop("1.0.0").Lines();
        // The count and the indexes below pin the order of the lines as well as their text.
        Assert.Equal(13, lines.Count);
        Assert.Equal(" deviceType : Desktop", lines[2]);
        Assert.StartsWith(" deviceModel : PC ", lines[1], StringComparison.Ordinal);
        // Names of one or two letters are left out, because such a short text can turn up in an
        // ordinary fact by chance.
        foreach (var name in new[] { Environment.MachineName, Environment.UserName }.Where(n => n.Length > 2))
            Assert.DoesNotContain(lines, l => l.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheInquiryHandsTheMailToTheMailProgram()
    {
        // The limit is far above the link's length and the opener accepts, so neither reason for
        // the window applies.
        using var stage = Open(maxLength: 10_000, succeeds: true);
        stage.Click(Inquiry);
        stage.Game.Step(2);
        var link = Assert.Single(stage.Game.OpenedUrls);
        // Built inside the game from its current settings and this machine's facts, since the link
        // differs from one computer to another.
        var expected = stage.Game.Invoke(() =>
            SupportMail.Link(GameSettings.Current.SupportMailAddress, SupportMail.Body(SupportDeviceFacts.Desktop(GameSettings.Current.AppVersion))));
        Assert.Equal(expected, link);
        Assert.StartsWith("mailto:support@example.com?subject=%E3%80%90", link, StringComparison.Ordinal);
        Assert.False(stage.Game.Exists(Window));
    }

    /// <summary>
    /// The last value is how often the opener is asked. With a limit of 2000 the link is too long
    /// and is not even tried, so 0 urls are recorded. With 10,000 it is tried once and refused, and
    /// the refused url is still recorded. Both ways lead to the same window.
    /// </summary>
    [Theory]
    [InlineData(2000, true, 0)]
    [InlineData(10_000, false, 1)]
    public void ALinkTooLongOrRefusedShowsTheMailToCopy(int maxLength, bool succeeds, int asked)
    {
        using var stage = Open(maxLength, succeeds);
        stage.Click(Inquiry);
        stage.Game.RunUntil(() => GameObject.Find(Window) is not null);
        Assert.Equal(asked, stage.Game.OpenedUrls.Count);
        // The three texts are collected together and searched by content, so the asserts do not
        // tie a text to its field.
        var texts = stage.Game.Invoke(() => s_windowTexts.Select(n => GameObject.Find(Window + "/Canvas/AnimeRootGo/" + n)!.GetComponent<Text>()!.Value).ToArray());
        Assert.Contains("support@example.com", texts);
        Assert.Contains(SupportMail.Subject, texts);
        // The body is checked by its first words and its last fact only, because the facts in
        // between depend on the machine.
        Assert.Contains(texts, t => t.StartsWith("◆不具合報告", StringComparison.Ordinal) && t.EndsWith(" usesReversedZBuffer : False", StringComparison.Ordinal));

        stage.Game.Invoke(() => Tween.CompleteAll());
        stage.Game.Step();
        stage.Click(Window + "/Canvas/AnimeRootGo/btnClose");
        stage.Game.Step(2);
        Assert.False(stage.Game.Exists(Window));
    }

    /// <summary>
    /// Returns the stage with the settings dialog open and at rest, ready for a tap on the inquiry
    /// button. The caller disposes it.
    /// </summary>
    static StageSelectStage Open(int maxLength, bool succeeds)
    {
        // The length limit is part of the settings, so it has to be given at the install, before
        // the boot.
        var game = HeadlessGame.Install(HeadlessGame.SettingsFor() with { MailLinkMaxLength = maxLength });
        game.Boot();
        game.UntilTitle();
        var stage = StageSelectStage.Open(game, StageType.Normal);
        stage.Game.RunUntil(() => GameObject.Find(StageSelectManager.ObjectName)?.GetComponent<StageSelectManager>() is { IsInit: true });
        // Must be set before the inquiry is tapped. The cast relies on the headless platform using
        // the recording opener.
        stage.Game.Invoke(() => ((RecordingUrlOpener)PhonePlatform.Current.UrlOpener).Succeeds = succeeds);
        stage.Click("btnSetting");
        stage.Game.RunUntil(() => GameObject.Find(CanvasDialogSetting.ObjectName) is not null);
        stage.Game.Invoke(() => Tween.CompleteAll());
        stage.Game.Step();
        return stage;
    }
}
