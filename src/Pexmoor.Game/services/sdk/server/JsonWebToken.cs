/*
 * Makes and checks three-part tokens of the form header.payload.signature. Sign and Verify both
 * compute the signature with the same helper over the first two parts, so a token checks out only
 * with the secret that signed it. Sign adds no expiry itself: the caller puts ExpiryFrom's result
 * under "exp", without which Verify returns null.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

/// <summary>Compact JSON web tokens signed with HMAC-SHA512.</summary>
public static class JsonWebToken
{
    private static readonly TimeSpan LIFETIME = TimeSpan.FromHours(48);
    private static readonly string HEADER = Encode("""{"alg":"HS512","typ":"JWT"}""");

    /// <summary>The "exp" claim of a token made at the given time.</summary>
    public static long ExpiryFrom(DateTime utcNow) => (long)(utcNow + LIFETIME - DateTime.UnixEpoch).TotalSeconds;

    public static string Sign(JsonObject claims, string secret)
    {
        var content = $"{HEADER}.{Encode(claims.ToJsonString())}";
        return $"{content}.{Signature(content, secret)}";
    }

    /// <summary>The claims of a token that was signed with the secret and has not expired.</summary>
    public static JsonObject? Verify(string? token, string secret, DateTime utcNow)
    {
        if (token?.Split('.') is not [var header, var payload, var signature] || !Base64Url.IsValid(payload))
            return null;
        // The signature is recomputed over the header as received, and its "alg" is not consulted:
        // the check is HMAC-SHA512 whatever the header says.
        var expected = Encoding.UTF8.GetBytes(Signature($"{header}.{payload}", secret));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature)))
            return null;

        var claims = JsonReading.Parse(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload))) as JsonObject;
        var now = (utcNow - DateTime.UnixEpoch).TotalSeconds;
        // A missing or non-integer "exp" fails like an expired one, and a token whose expiry
        // equals the current second has already expired.
        return long.TryParse(claims.Text("exp"), out var expiry) && expiry > now ? claims : null;
    }

    private static string Encode(string text) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(text));

    private static string Signature(string content, string secret) =>
        Base64Url.EncodeToString(HMACSHA512.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(content)));
}
