using System.Text.Json;

namespace JusticeRoad.Engine;

/// <summary>The key text and initialisation vector of the encrypted preferences. They are settings
/// the program reads at start-up, never literals in the code, and never go to the log.</summary>
public sealed class StoreSecrets
{
    public const int ivLength = 16;

    readonly byte[] ivBytes;
    public readonly string keyText;
    public ReadOnlySpan<byte> iv => ivBytes;

    StoreSecrets(string keyText, byte[] iv)
    {
        this.keyText = keyText;
        ivBytes = iv;
    }

    /// <summary>Null, with a log line, when the key text is empty or the IV is not 16 bytes.</summary>
    public static StoreSecrets? Create(string? keyText, ReadOnlySpan<byte> iv)
    {
        if (string.IsNullOrEmpty(keyText)) return Refuse("the key text is empty");
        if (iv.Length != ivLength)
            return Refuse("the initialisation vector is " + iv.Length + " bytes, not " + ivLength);
        return new StoreSecrets(keyText, iv.ToArray());
    }

    /// <summary>The IV as 32 hexadecimal digits or as base64 text.</summary>
    public static StoreSecrets? FromText(string? keyText, string? ivText)
    {
        byte[]? iv = DecodeIv(ivText?.Trim());
        if (iv == null) return Refuse("the initialisation vector is neither hexadecimal nor base64 text");
        return Create(keyText, iv);
    }

    /// <summary>A settings file of a few lines; more is not one.</summary>
    public const int maxFileBytes = 64 << 10;

    /// <summary>Reads {"keyText": "...", "iv": "..."} from a settings file.</summary>
    public static StoreSecrets? Load(string path)
    {
        if (BoundedFile.TryRead(path, maxFileBytes, out byte[] bytes, out string problem) != BoundedFile.Outcome.Read)
            return Refuse("the settings file " + path + (problem.Length > 0 ? " " + problem : " is missing"));
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            return FromText(ReadText(root, "keyText"), ReadText(root, "iv"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a text that is not UTF-8, or a lone surrogate escape.
            return Refuse("the settings file " + path + " can't be read (" + e.GetType().Name + ")");
        }
    }

    static string? ReadText(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var v)
        && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    static byte[]? DecodeIv(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Length == ivLength * 2 && IsHex(text)) return Convert.FromHexString(text);
        var buffer = new byte[text.Length];
        return Convert.TryFromBase64String(text, buffer, out int count) ? buffer[..count] : null;
    }

    static bool IsHex(string text)
    {
        foreach (char c in text) if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    static StoreSecrets? Refuse(string why)
    {
        Log.Error("Store secrets refused: " + why + ".");
        return null;
    }

    public override string ToString() => "StoreSecrets(hidden)";
}
