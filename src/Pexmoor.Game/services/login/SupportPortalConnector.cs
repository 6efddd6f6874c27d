/*
 * Turns a fixed list of account, game and device details into a query string and appends it to the
 * portal address on the current server host. MakeUrl calls GetParams, which takes readable forms
 * of the system and the shader level from GetOS and GetShaderLevel. Nothing is cached, so a link
 * shows the values of the moment, but LoginManager must have woken first, because the player id
 * comes from its instance.
 */
namespace Common;

/// <summary>Builds the link to the support portal, which carries the player's and the device's details.</summary>
public static class SupportPortalConnector
{
    public static string MakeUrl() => $"{NetworkConfig.SUPPORT_PORTAL_URL}?{GetParams()}";

    public static string GetParams()
    {
        var isKorean = Localizer.currentLanguage == Localizer.Language.KR;
        List<(string key, object value)> pairs =
        [
            ("access_key", PlatformSecrets.current.supportAccessKey),
            ("secret_key", PlatformSecrets.current.supportSecretKey),
            ("brand_key1", "pexmoor"),
            ("brand_key2", isKorean ? "ko" : "en"),
            ("userId", LoginManager.instance.pid),
            ("game_version", App.version),
            ("deviceId", Device.id),
            ("deviceModel", DeviceInfo.model),
            ("batteryLevel", DeviceInfo.batteryLevel),
            ("systemMemorySize", DeviceInfo.memoryMegabytes),
            ("systemLanguage", DeviceInfo.systemLanguage),
            ("operatingSystem", GetOS()),
            ("graphicsDeviceName", DeviceInfo.graphicsDeviceName),
            ("graphicsShaderLevel", GetShaderLevel()),
            ("graphicsMemorySize", DeviceInfo.graphicsMemoryMegabytes),
            ("applicationLanguage", Localizer.currentLanguage),
        ];
        if (isKorean)
            pairs.Add(("brand_key3", "korea"));

        // Values are escaped, with spaces as plus signs: "a b&c" becomes "a+b%26c". A plus sign in
        // the value is already %2B by then, so the two stay apart.
        return string.Join('&', pairs.Select(pair =>
            $"{pair.key}={Uri.EscapeDataString($"{pair.value}").Replace("%20", "+")}"));
    }

    /// <summary>The system's description without the details in its last brackets.</summary>
    public static string GetOS()
    {
        // Cuts at the last opening bracket, so "Android 13 (A) (B)" gives "Android 13 (A)"; text
        // without one is returned whole.
        var description = DeviceInfo.operatingSystem;
        return description.LastIndexOf('(') is >= 0 and var details ? description[..details].Trim() : description;
    }

    /// <summary>
    /// A level outside the table is sent as its number, so 60 gives "60".
    /// </summary>
    public static string GetShaderLevel() => DeviceInfo.graphicsShaderLevel switch
    {
        20 => "Shader Model 2.0",
        25 => "Shader Model 2.5 (DX11 feature level 9.3 feature set)",
        30 => "Shader Model 3.0",
        35 => "OpenGL ES 3.0 capabilities (Shader Model 3.0 + integers, texture arrays, instancing)",
        40 => "Shader Model 4.0 (DX10.0)",
        45 => "Metal / OpenGL ES 3.1 capabilities (Shader Model 3.5 + compute shaders)",
        46 => "OpenGL 4.1 capabilities (Shader Model 4.0 + tessellation)",
        50 => "Shader Model 5.0 (DX11.0)",
        var level => level.ToString(),
    };
}
