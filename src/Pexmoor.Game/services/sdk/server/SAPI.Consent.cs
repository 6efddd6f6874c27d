/*
 * Keeps the player's consents in a JSON record that lives in Prefs and, once loaded, in a static
 * field. CheckGdprPolicy loads the record, writes it back and raises the agree or not-agree event
 * with its JSON; Agree stamps one consent with the current time and stores the record again. A
 * consent counts as given when its time lies after the Unix epoch.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vornhale.SDK;

/// <summary>The three consents that the privacy record keeps.</summary>
public enum PolicyType { UNDER_AGE, TERMS_OF_SERVICE, PRIVACY_USAGE }

// The privacy-consent record. Each consent is the time at which it was given, under its name in lower case.
public sealed partial class SAPI
{
    public const string PREFS_NAME_GDPR = "__gdpr_info";

    /// <summary>
    /// Null until CheckGdprPolicy or Agree loads it; until then the three consent properties read
    /// false.
    /// </summary>
    private static JsonObject? _gdprDict;

    public event Action<string>? GdprPolicyAgree;
    public event Action<string>? GdprPolicyNotAgree;
    public event Action? GdprPolicyFailed;
    public event Action<string>? AgreeSuccess;

    public static bool underAgeAgree => IsGiven(PolicyType.UNDER_AGE);
    public static bool termsOfServiceAgree => IsGiven(PolicyType.TERMS_OF_SERVICE);
    public static bool privacyUsageAgree => IsGiven(PolicyType.PRIVACY_USAGE);

    private static bool hasEveryConsent => underAgeAgree && termsOfServiceAgree && privacyUsageAgree;

    public void CheckGdprPolicy()
    {
        _gdprDict = LoadConsents();
        // The field must be assigned before this call, because StoreConsents works out "agree"
        // from the field and not from its argument.
        var json = StoreConsents(_gdprDict);
        if (hasEveryConsent)
            OnGdprPolicyAgree(json);
        else
            OnGdprPolicyNotAgree(json);
    }

    public void Agree(PolicyType policyType)
    {
        // Without a listener nothing is recorded either, so subscribe to AgreeSuccess before
        // calling.
        if (AgreeSuccess == null)
            return;

        if (Enum.IsDefined(policyType))
        {
            _gdprDict ??= LoadConsents();
            _gdprDict[ConsentKey(policyType)] = Clock.utcNow.ToLocalTime().ToString("s");
            StoreConsents(_gdprDict);
            NewDebug()?.Log($"GDPR {policyType} Agree");
        }

        OnAgree(policyType.ToString());
    }

    public void OnGdprPolicyAgree(string json) => GdprPolicyAgree?.Invoke(json);

    public void OnGdprPolicyNotAgree(string json) => GdprPolicyNotAgree?.Invoke(json);

    public void OnGdprPolicyFailed() => GdprPolicyFailed?.Invoke();

    public void OnAgree(string policyType) => AgreeSuccess?.Invoke(policyType);

    /// <summary>
    /// The invariant culture keeps the stored names the same under every system language; UNDER_AGE
    /// becomes "under_age". Renaming a value orphans its stored consent.
    /// </summary>
    private static string ConsentKey(PolicyType policy) => policy.ToString().ToLowerInvariant();

    private static DateTime? ConsentTime(JsonObject? record, PolicyType policy) =>
        DateTime.TryParse(record.Text(ConsentKey(policy)), CultureInfo.InvariantCulture, out var time) ? time : null;

    /// <summary>
    /// A missing time is null, and the comparison with null is false.
    /// </summary>
    private static bool IsGiven(PolicyType policy) => ConsentTime(_gdprDict, policy) > DateTime.UnixEpoch;

    private static JsonObject LoadConsents()
    {
        var policies = Enum.GetValues<PolicyType>();
        var stored = Prefs.Get(PREFS_NAME_GDPR, "");
        // One absent or unreadable time rejects the whole record, so the consents that could be
        // read are dropped with it.
        if (TryParseJObject(stored) is { } record && policies.All(policy => ConsentTime(record, policy) != null))
            return record;
        if (!string.IsNullOrEmpty(stored))
            Log.Info("The stored consent record cannot be read; it starts again without consents.");

        var fresh = new JsonObject { ["agree"] = false, ["ip_range"] = true, ["country_range"] = true };
        // The epoch marks a consent as not given, yet still parses, so this record passes the
        // check above when it is loaded next time.
        foreach (var policy in policies)
            fresh[ConsentKey(policy)] = DateTime.UnixEpoch.ToString("s");
        return fresh;
    }

    private static string StoreConsents(JsonObject record)
    {
        record["agree"] = hasEveryConsent;
        var json = record.ToJsonString();
        Prefs.Set(PREFS_NAME_GDPR, json);
        return json;
    }
}
