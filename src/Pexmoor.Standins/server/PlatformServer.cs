/*
 * Runs an HTTP server inside the calling program, on a loopback port and with a database in the
 * given folder. A request goes first to the intercept hook, then to a route. Most routes lead to
 * Answer, which reads the body, wraps the request in an ApiCall and runs the endpoint inside
 * Database.Atomically, then writes the returned JSON. Endpoints are static methods that keep no
 * connection themselves: they get the database, the secrets and the time through the call. The
 * time route and the site pages write their responses directly, without ApiCall or the database.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Pexmoor.Standins;

/// <summary>The online platform in small: real HTTP on a loopback port, with its state in one folder.</summary>
public sealed class PlatformServer : IDisposable
{
    /// <summary>
    /// Kestrel enforces this while the body is read. One byte over 1,048,576 makes the read in
    /// Answer throw BadHttpRequestException, which becomes an INVALID_REQUEST answer.
    /// </summary>
    public const int MAX_BODY_BYTES = 1024 * 1024;

    private readonly WebApplication _app;
    private readonly Database _database;
    private readonly Func<DateTime> _utcNow;

    /// <summary>Starts listening. Port 0 takes any free port.</summary>
    public PlatformServer(string folder, Func<DateTime> utcNow, int port = 0)
    {
        _utcNow = utcNow;
        secrets = SecretsFile.ReadOrCreate(folder);
        _database = new Database(Path.Combine(folder, "server.db"));

        // The empty builder brings no web server or routing, so Kestrel and the routing services
        // that the Map calls need are added by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MAX_BODY_BYTES;
        });
        // The lifetime registered last is the one the host resolves, so EmbeddedLifetime takes the
        // place of the console one.
        builder.Services.AddRoutingCore().AddLogging().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        _app = builder.Build();
        MapEndpoints();
        _app.Start();
        // Read after Start, because with port 0 the real port is known only once the socket is
        // bound. Single holds because the server listens on one address.
        url = _app.Urls.Single();
    }

    public string url { get; }
    public PlatformSecrets secrets { get; }

    /// <summary>The oldest version of the game that may run.</summary>
    public string liveVersion { get; set; } = "1.2.0";

    /// <summary>
    /// Sees each request first, and may answer in the server's place. It is how tests stage an outage.
    /// </summary>
    public Func<HttpRequest, IResult?>? intercept { get; set; }

    /// <summary>
    /// Goes through Atomically as the endpoints do, since requests may be using the database at the
    /// same time. The lambda returns true just to give Atomically a result.
    /// </summary>
    public void PostMail(string player, string sender, string text, string itemType, int quantity) =>
        _database.Atomically(() =>
        {
            MailEndpoints.Post(_database, player, sender, text, itemType, quantity, _utcNow());
            return true;
        });

    public void Dispose()
    {
        // The server stops before the database is disposed, because requests still in progress use
        // it.
        _app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)_app).Dispose();
        _database.Dispose();
    }

    private void MapEndpoints()
    {
        // The hook is looked up at each request, so it can be set or cleared while the server
        // runs. With no hook, or a null result from it, the request goes on to its route;
        // otherwise the result is written and next is not called.
        _app.Use((context, next) => intercept?.Invoke(context.Request)?.ExecuteAsync(context) ?? next(context));

        // The Z in the format is copied as a plain letter and converts nothing, so the clock
        // passed in has to give UTC.
        _app.MapGet("/time", context => context.Response.WriteAsync(_utcNow().ToString("yyyy-MM-ddTHH:mm:ss.fffZ")));
        Get("/pexmoor/android_version.json", _ =>
            ApiCall.Success(new JsonObject { ["version"] = liveVersion, ["idfa_toggle"] = "0" }));
        SitePages.Map(_app);

        Post("/id/tokeninfo", IdentityEndpoints.TokenInfo);
        Post("/id/accountlink", IdentityEndpoints.Link);
        Get("/user/account", IdentityEndpoints.Accounts);
        Get("/user/session", IdentityEndpoints.CheckSession);
        Post("/user/session", IdentityEndpoints.ClaimSession);
        Get("/game/load/{table}", IdentityEndpoints.Load);
        Post("/game/save", IdentityEndpoints.Save);

        Get("/user/mailbox", MailEndpoints.List);
        Post("/user/mailbox", MailEndpoints.Receive);
        Get("/user/notice", PromotionEndpoints.Notices);
        Get("/user/coupon", PromotionEndpoints.UseCoupon);
        Get("/user/referral", PromotionEndpoints.ReferralCode);
        Post("/user/referral", PromotionEndpoints.UseReferral);

        Post(ReceiptEndpoints.PAY_PATH, ReceiptEndpoints.Pay);
        Post("/receipt/verify", ReceiptEndpoints.Verify);
        Get("/receipt/purchasing", ReceiptEndpoints.Pending);
        Get("/receipt/purchased", ReceiptEndpoints.Bought);
    }

    private void Get(string path, Func<ApiCall, JsonNode> endpoint) =>
        _app.MapGet(path, context => Answer(context, endpoint));

    private void Post(string path, Func<ApiCall, JsonNode> endpoint) =>
        _app.MapPost(path, context => Answer(context, endpoint));

    /// <summary>A refusal is an ordinary HTTP 200 answer with another status in its body.</summary>
    private async Task Answer(HttpContext context, Func<ApiCall, JsonNode> endpoint)
    {
        JsonNode answer;
        try
        {
            // The body is read to its end before Atomically starts, so the synchronous database
            // work never waits for the network.
            using var reader = new StreamReader(context.Request.Body);
            var call = new ApiCall(context.Request, await reader.ReadToEndAsync(), _database, secrets, _utcNow());
            // A Refusal thrown by the endpoint has to leave through Atomically, so that its
            // changes are undone before the catch below turns it into an answer.
            answer = _database.Atomically(() => endpoint(call));
        }
        catch (Refusal refusal)
        {
            answer = new JsonObject { ["status"] = refusal.status };
        }
        catch (BadHttpRequestException)
        {
            answer = new JsonObject { ["status"] = nameof(StatusResult.INVALID_REQUEST) };
        }

        // Set before the first write, which sends the headers.
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer.ToJsonString());
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that the server runs in.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(System.Threading.CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(System.Threading.CancellationToken cancellation) => Task.CompletedTask;
    }
}
