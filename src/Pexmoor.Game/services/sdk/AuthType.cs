namespace Vornhale.SDK;

/// <summary>The kinds of sign-in. The name is also the "platform" text that the server receives.</summary>
public enum AuthType
{
    /// <summary>None.</summary>
    NL,

    /// <summary>The platform's own guest account.</summary>
    VH,

    /// <summary>Google Play Games.</summary>
    GG,

    /// <summary>Game Center.</summary>
    AG,

    /// <summary>Facebook.</summary>
    FB,

    /// <summary>Sign in with Apple.</summary>
    AP,
}
