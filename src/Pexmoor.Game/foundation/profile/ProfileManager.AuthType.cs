namespace Common;

public sealed partial class ProfileManager
{
    /// <summary>The record in the file that remembers how the player last signed in.</summary>
    public sealed class AuthTypeData
    {
        public AuthType authType;
    }

    private const string AUTH_TYPE_FILE = "/authType.bin";
    private const string AUTH_TYPE_KEY = "authType";

    private static AuthType _cachedAuthType = AuthType.NL;

    public static string authTypeCachePath => SaveFiles.PathOf(AUTH_TYPE_FILE);

    /// <summary>How the player signs in. Setting it lasts for this process; see <see cref="AuthTypeCacheSave"/>.</summary>
    public static AuthType authType
    {
        get
        {
            if (_cachedAuthType == AuthType.NL)
            {
                var isStored = SaveFiles.TryLoad<AuthTypeData>(AUTH_TYPE_KEY, out var stored, AUTH_TYPE_FILE);
                _cachedAuthType = isStored ? stored!.authType : AuthType.GG;
            }

            return _cachedAuthType;
        }
        set => _cachedAuthType = value;
    }

    public static void AuthTypeCacheSave(AuthType auth) =>
        SaveFiles.Save(AUTH_TYPE_KEY, new AuthTypeData { authType = auth }, AUTH_TYPE_FILE);
}
