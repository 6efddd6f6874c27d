using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Common;

/// <summary>The cipher of the stage files: Rijndael with a 256-bit block and key, in CBC mode, as Base64.</summary>
public static class EncryptAES
{
    private const int BLOCK_BYTES = 32;

    public static string Encrypt256(string textToEncrypt, string key) =>
        Convert.ToBase64String(CreateCipher(encrypt: true, key).DoFinal(Encoding.UTF8.GetBytes(textToEncrypt)));

    public static string Decrypt256(string textToDecrypt, string key)
    {
        var ciphertext = Convert.FromBase64String(textToDecrypt);
        try
        {
            return Encoding.UTF8.GetString(CreateCipher(encrypt: false, key).DoFinal(ciphertext));
        }
        catch (CryptoException exception)
        {
            throw new CryptographicException("The text is damaged or was enciphered with another key.", exception);
        }
    }

    // The key, cut or padded with zeros to one block, is also the initialisation vector.
    private static PaddedBufferedBlockCipher CreateCipher(bool encrypt, string key)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        Array.Resize(ref keyBytes, BLOCK_BYTES);

        var chain = new CbcBlockCipher(new RijndaelEngine(BLOCK_BYTES * 8));
        var cipher = new PaddedBufferedBlockCipher(chain, new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(keyBytes), keyBytes));
        return cipher;
    }
}
