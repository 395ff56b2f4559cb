using System.Net;
using System.Text.RegularExpressions;

namespace Diorama;

/// <summary>A paragraph of a page, or a link with the path that it leads to.</summary>
public readonly record struct PageBlock(string Text, string? LinkPath = null);

/// <summary>Reduces HTML to its words and links. Nothing in a page is run or fetched.</summary>
internal static class WebPage
{
    // Pages come from a server, so matching must take linear time whatever they hold.
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    private static readonly Regex _unseen =
        new(@"<!--.*?-->|<script\b.*?</script>|<style\b.*?</style>|<title\b.*?</title>", Options);
    private static readonly Regex _link = new(@"<a\s[^>]*?href\s*=\s*[""']?([^""'\s>]*)[^>]*>(.*?)</a>", Options);
    private static readonly Regex _break = new(@"</?(?:p|div|br|li|tr|h[1-6])\b[^>]*>", Options);
    private static readonly Regex _tag = new(@"<img\s[^>]*?alt\s*=\s*""([^""]*)""[^>]*>|<[^>]*>", Options);

    public static List<PageBlock> Read(string html)
    {
        html = _unseen.Replace(html, "");
        var blocks = new List<PageBlock>();
        var read = 0;
        foreach (Match link in _link.Matches(html))
        {
            blocks.AddRange(Paragraphs(html[read..link.Index]));
            var path = PathOf(WebUtility.HtmlDecode(link.Groups[1].Value));
            blocks.Add(new(Words(link.Groups[2].Value) is { Length: > 0 } caption ? caption : path, path));
            read = link.Index + link.Length;
        }

        return [.. blocks, .. Paragraphs(html[read..])];
    }

    private static IEnumerable<PageBlock> Paragraphs(string html) =>
        _break.Split(html).Select(Words).Where(words => words.Length > 0).Select(words => new PageBlock(words));

    private static string Words(string html)
    {
        var text = WebUtility.HtmlDecode(_tag.Replace(html, "$1"));
        return string.Join(' ', text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>An address without its scheme and its query.</summary>
    private static string PathOf(string address) =>
        Uri.UnescapeDataString(address.Split('?', '#')[0].Split("://", 2)[^1].Trim('/'));
}
