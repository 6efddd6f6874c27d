/*
 * Turns HTML into a flat sequence of text blocks, each of which may be a heading or a link. Read
 * strips comments, scripts, styles and the title, splits the rest into tags and runs of text, and
 * gathers words until a tag that breaks the block. Blocks are produced lazily, as the caller
 * enumerates them.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Common;

/// <summary>Reduces a page of HTML to its headings, paragraphs and links. Nothing in it is run.</summary>
public static partial class WebPage
{
    /// <summary>
    /// NonBacktracking keeps matching time linear in the page's length, but rules out lookarounds
    /// and backreferences in these patterns.
    /// </summary>
    private const RegexOptions OPTIONS =
        RegexOptions.IgnoreCase | RegexOptions.Singleline | RegexOptions.NonBacktracking;

    public readonly record struct Block(string words, bool isHeading = false, Uri? link = null);

    [GeneratedRegex("<!--.*?-->|<script.*?</script>|<style.*?</style>|<title.*?</title>", OPTIONS)]
    private static partial Regex unseen { get; }

    [GeneratedRegex(@"<(?<tag>/?[a-z0-9]*)(?<attributes>[^>]*)>|(?<words>[^<]+)", OPTIONS)]
    private static partial Regex token { get; }

    [GeneratedRegex("""href\s*=\s*["']([^"']*)""", OPTIONS)]
    private static partial Regex href { get; }

    [GeneratedRegex(@"\s+")]
    private static partial Regex spaces { get; }

    /// <summary>The language as HTTP names it.</summary>
    public static string TagOf(Localizer.Language language) => language switch
    {
        Localizer.Language.KR => "ko",
        Localizer.Language.JP => "ja",
        Localizer.Language.ZH_CN => "zh-CN",
        Localizer.Language.ZH_TW => "zh-TW",
        Localizer.Language.ES => "es",
        _ => "en",
    };

    public static IEnumerable<Block> Read(string html, Uri address)
    {
        var block = new Block("");
        // The added tag is a break that flushes the last block; without it, text after the final
        // break would be lost.
        foreach (Match match in token.Matches(unseen.Replace(html, "") + "<p>"))
        {
            string tag = match.Groups["tag"].Value.ToLowerInvariant();
            // Closing tags break too, while inline ones such as b do not, so "a <b>c</b>" stays
            // one block.
            if (!IsBreak(tag.TrimStart('/')))
            {
                block = block with { words = block.words + match.Groups["words"].Value };
                continue;
            }

            // Entities are decoded only after the tags are split, so an escaped "<" remains text.
            string words = spaces.Replace(WebUtility.HtmlDecode(block.words), " ").Trim();
            if (words != "") yield return block with { words = words };
            var link = tag == "a" ? Target(match.Groups["attributes"].Value, address) : null;
            block = new Block("", IsHeading(tag), link);
        }
    }

    /// <summary>
    /// A closing tag keeps its slash and fails this test, so "&lt;h1&gt;A&lt;/h1&gt;B" gives A as a
    /// heading and B as plain text.
    /// </summary>
    private static bool IsHeading(string tag) => tag is ['h', >= '1' and <= '6'];

    private static bool IsBreak(string tag) => IsHeading(tag) || tag is "a" or "p" or "div" or "li" or "br" or "tr";

    /// <summary>Only links to other web pages can be followed.</summary>
    private static Uri? Target(string attributes, Uri address) =>
        href.Match(attributes) is { Success: true } match
        && Uri.TryCreate(address, WebUtility.HtmlDecode(match.Groups[1].Value), out var target)
        && target.Scheme is "http" or "https"
            ? target
            : null;
}
