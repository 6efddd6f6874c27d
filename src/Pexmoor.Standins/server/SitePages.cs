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

    private static readonly Lazy<byte[]> PROMOTION_PICTURE = new(DrawPromotion);

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(PROMOTION_PICTURE_PATH, context =>
            Results.Bytes(PROMOTION_PICTURE.Value, "image/png").ExecuteAsync(context));

        Page(routes, "/agreement/", "Terms of service",
            "Pexmoor is yours to play. Its store and its ads are local stand-ins: no money is ever charged.");
        Page(routes, "/privacy/", "Privacy",
            "Your profile, account names and play statistics stay in the game's data folder on this computer.");
        Page(routes, "/portals/finder", "Support",
            "This server runs on your computer, so nobody reads requests here. The game's log is in its data folder.");
        Page(routes, STORE_PATH, "Pexmoor",
            "The experiments of Pexmoor Tower have got loose. Climb its ten wings and put them back in their tanks.");
    }

    private static void Page(IEndpointRouteBuilder routes, string path, string title, string text)
    {
        var html = $"""
            <!doctype html>
            <meta charset="utf-8">
            <title>{title}</title>
            <body style="margin: 4em 20%; background: #171248; color: #c9c4ff; font: 18px/1.5 sans-serif">
            <h1 style="color: #ffd83e">{title}</h1>
            <p>{text}</p>
            """;
        routes.MapGet(path, context => Results.Content(html, "text/html").ExecuteAsync(context));
    }

    private static byte[] DrawPromotion()
    {
        using var source = typeof(SitePages).Assembly.GetManifestResourceStream("promotion.svg")!;
        using var svg = new SKSvg();
        svg.Load(source);
        using var png = new MemoryStream();
        svg.Save(png, SKColors.Empty);
        return png.ToArray();
    }
}
