using System.Text;

namespace Nurie.Game.Title.Support;

/// <summary>The support mail: its subject, the report template with the device lines, and the "mailto:" link of both.</summary>
public static class SupportMail
{
    /// <summary>The mail's subject.</summary>
    public const string Subject = "【お問い合わせ】トブルハルブリン";

    private static readonly string[] s_template =
    [
        "◆不具合報告の方は以下を記入してください。",
        "1.不具合の内容",
        "",
        "2.不具合が起きた手順",
        "",
        "◆その他のお問い合わせの方は問い合わせ内容をお書きください。",
        "", "", "", "",
        "※ご返信までにはお時間をいただく場合がございます。",
        "※全てのお問い合わせへのご返信をお約束するものではございません。",
        "あらかじめご了承いただけますようお願いいたします。",
        "",
        "※メモリ情報やアプリの情報を送信します。",
        "ここより下の自動で挿入された情報は削除しないでください。",
    ];

    /// <summary>The body: the template, each line ending in a line feed, then a line feed before each device line.</summary>
    public static string Body(SupportDeviceFacts facts)
    {
        ArgumentNullException.ThrowIfNull(facts);
        var body = new StringBuilder();
        foreach (var line in s_template) body.Append(line).Append('\n');
        foreach (var line in facts.Lines()) body.Append('\n').Append(line);
        return body.ToString();
    }

    /// <summary>The one-line "mailto:" link to <paramref name="address"/> with the subject and <paramref name="body"/>, percent-encoded as UTF-8.</summary>
    public static string Link(string address, string body)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(body);
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(Subject) + "&body=" + Uri.EscapeDataString(body);
    }
}
