using System.Security.Cryptography;
using System.Text;

namespace Vornhale.SDK;

/// <summary>The session id's cipher, as the server speaks it: Base64 of a salt and the TripleDES blocks.</summary>
public static class SessionCipher
{
    private const int SALT_BYTES = 8;
    private const int KEY_BYTES = 24;
    private const int KEY_ITERATIONS = 1000;

    public static string Encrypt(string text, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SALT_BYTES);
        using var cipher = Create(password, salt);
        return Convert.ToBase64String(
            [.. salt, .. cipher.EncryptEcb(Encoding.Unicode.GetBytes(text), PaddingMode.PKCS7)]);
    }

    /// <summary>The text, or nothing when it does not decrypt with this password.</summary>
    public static string? Decrypt(string encrypted, string password)
    {
        try
        {
            var bytes = Convert.FromBase64String(encrypted);
            if (bytes.Length <= SALT_BYTES)
                return null;
            using var cipher = Create(password, bytes[..SALT_BYTES]);
            return Encoding.Unicode.GetString(cipher.DecryptEcb(bytes[SALT_BYTES..], PaddingMode.PKCS7));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static TripleDES Create(string password, byte[] salt)
    {
        var cipher = TripleDES.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, KEY_ITERATIONS, HashAlgorithmName.SHA1, KEY_BYTES);
        return cipher;
    }
}
