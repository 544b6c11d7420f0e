using System.Security.Cryptography;
using System.Text;

namespace JusticeRoad.Engine;

/// <summary>AES-CBC with PKCS7 padding; the key is the SHA-256 of the key text. The IV is fixed by
/// the settings, so equal texts encrypt alike: that is what lets a key name be looked up.</summary>
internal sealed class PreferenceCipher
{
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Aes aes = Aes.Create();
    readonly byte[] iv;

    public PreferenceCipher(StoreSecrets secrets)
    {
        aes.Key = SHA256.HashData(Encoding.UTF8.GetBytes(secrets.keyText));
        iv = secrets.iv.ToArray();
    }

    public string Encrypt(string plain) =>
        Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv, PaddingMode.PKCS7));

    /// <summary>Null when the text is not base64, the padding is wrong or the result is not UTF-8.</summary>
    public string? Decrypt(string stored)
    {
        try
        {
            byte[] plain = aes.DecryptCbc(Convert.FromBase64String(stored), iv, PaddingMode.PKCS7);
            return strictUtf8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException
            or DecoderFallbackException)
        {
            return null;
        }
    }
}
