namespace JusticeRoad.Engine;

/// <summary>Named texts: "&lt;name&gt;.txt" files in one folder chosen at start-up (the game's language
/// folder). A name reaches nothing outside that folder.</summary>
public sealed class TextResources
{
    /// <summary>The largest text read; a language file is a few kilobytes.</summary>
    public const int sizeLimit = 1 << 20;

    static readonly System.Text.UTF8Encoding strict = new(false, throwOnInvalidBytes: true);

    public readonly string folder;

    public TextResources(string folder) => this.folder = Path.GetFullPath(folder);

    /// <summary>The text, or null with a log line when the name is refused or the file is missing
    /// or unreadable.</summary>
    public string? Load(string name)
    {
        if (!IsSafeName(name))
        {
            Log.Warning("Text resource name '" + name + "' refused: only a plain file name is allowed.");
            return null;
        }
        string path = Path.Combine(folder, name + ".txt");
        switch (BoundedFile.TryRead(path, sizeLimit, out byte[] bytes, out string problem))
        {
            case BoundedFile.Outcome.Read:
                break;
            case BoundedFile.Outcome.Missing:
                Log.Warning("Text resource '" + name + "' not found in " + folder + ".");
                return null;
            default:
                Log.Warning("Text resource " + Path.GetFileName(path) + " " + problem + ".");
                return null;
        }
        try
        {
            return strict.GetString(bytes).TrimStart('\uFEFF');
        }
        catch (System.Text.DecoderFallbackException e)
        {
            Log.Warning("Text resource " + Path.GetFileName(path) + " is not UTF-8 (near byte " + e.Index + ").");
        }
        return null;
    }

    /// <summary>Letters, digits, '_', '-', '.' and spaces; no "..", no leading dot.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name[0] == '.' || name.Contains("..", StringComparison.Ordinal))
            return false;
        foreach (char c in name)
            if (!char.IsLetterOrDigit(c) && c != '_' && c != '-' && c != '.' && c != ' ') return false;
        return true;
    }
}
