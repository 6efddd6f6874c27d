/*
 * Serves a few HTML pages and one PNG picture. Map registers a route for the picture and one for
 * each entry of PAGES; a page is put together at each request, in a language chosen from the
 * Accept-Language header. The picture and the text table are costly to make, so each is created
 * lazily on first use and then shared by all requests.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using SkiaSharp;
using Svg.Skia;

namespace Pexmoor.Standins;

/// <summary>What the maker's web site, its file host and the support portal would serve.</summary>
internal static class SitePages
{
    public const string STORE_PATH = "/store/";
    public const string PROMOTION_PICTURE_PATH = "/notice/promotion.png";

    /// <summary>
    /// Lazy's default mode lets one thread draw while others wait for the result. It also keeps a
    /// failure, so a drawing that throws is not tried again.
    /// </summary>
    private static readonly Lazy<byte[]> PROMOTION_PICTURE = new(DrawPromotion);

    /// <summary>A copy of its own, since the game's tables belong to the main thread.</summary>
    private static readonly Lazy<LocaleTextTable> TEXTS = new(LocaleTextTable.LoadBinary);

    /// <summary>
    /// Each key names a title, and the key with "_TEXT" added names the body: SITE_TERMS goes with
    /// SITE_TERMS_TEXT. A new entry needs both texts.
    /// </summary>
    private static readonly (string path, string key)[] PAGES =
    [
        ("/agreement/", "SITE_TERMS"),
        ("/privacy/", "SITE_PRIVACY"),
        ("/portals/finder", "SITE_SUPPORT"),
        (STORE_PATH, "SITE_STORE"),
    ];

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(PROMOTION_PICTURE_PATH, context =>
            Results.Bytes(PROMOTION_PICTURE.Value, "image/png").ExecuteAsync(context));

        foreach (var (path, key) in PAGES)
        {
            routes.MapGet(path, context =>
                Results.Content(Page(key, LanguageOf(context.Request)), "text/html").ExecuteAsync(context));
        }
    }

    /// <summary>
    /// Only the start of the header counts, so later choices and their weights are ignored.
    /// Languages are tried in the order of the enum's values, and a header that matches none gives
    /// EN_US.
    /// </summary>
    private static Localizer.Language LanguageOf(HttpRequest request) =>
        Enum.GetValues<Localizer.Language>().FirstOrDefault(
            language => $"{request.Headers.AcceptLanguage}".StartsWith(WebPage.TagOf(language)),
            Localizer.Language.EN_US);

    private static string Page(string key, Localizer.Language language)
    {
        // A page links to the others but not to itself, and none links to the store: the privacy
        // page gets two links, the store page three.
        var links = PAGES.Where(page => page.key != key && page.path != STORE_PATH)
            .Select(page => $"""<p><a style="color: inherit" href="{page.path}">{Words(page.key)}</a></p>""");
        return $"""
            <!doctype html>
            <meta charset="utf-8">
            <title>{Words(key)}</title>
            <body style="margin: 4em 20%; background: #171248; color: #c9c4ff; font: 18px/1.5 sans-serif">
            <h1 style="color: #ffd83e">{Words(key)}</h1>
            <p>{Words(key + "_TEXT")}</p>
            {string.Concat(links)}
            """;

        // Encodes each text, so that characters such as & or < in it show as themselves and do not
        // become markup.
        string Words(string textKey) => WebUtility.HtmlEncode(SitePages.Words(textKey, language));
    }

    /// <summary>A text of the game's, in one of its languages.</summary>
    public static string Words(string key, Localizer.Language language) => Localizer.TextOf(TEXTS.Value[key], language);

    private static byte[] DrawPromotion()
    {
        // The name must match the embedded resource exactly; otherwise the stream is null and
        // loading fails.
        using var source = typeof(SitePages).Assembly.GetManifestResourceStream("promotion.svg")!;
        using var svg = new SKSvg();
        svg.Load(source);
        using var png = new MemoryStream();
        // The empty colour leaves the background transparent, and Save writes PNG by default.
        svg.Save(png, SKColors.Empty);
        return png.ToArray();
    }
}
