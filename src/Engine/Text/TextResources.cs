namespace JusticeRoad.Engine;

/// <summary>Named texts: "&lt;name&gt;.txt" files in one folder chosen at start-up (the game's language
/// folder). A name reaches nothing outside that folder.</summary>
public sealed class TextResources
{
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
        try
        {
            if (File.Exists(path)) return File.ReadAllText(path);
            Log.Warning("Text resource '" + name + "' not found in " + folder + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Text resource '" + name + "' couldn't be read: " + e.Message);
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
