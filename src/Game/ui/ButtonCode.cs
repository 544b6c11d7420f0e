using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A button code typed on a menu (the select's unlock codes, the options' life code):
/// its keys and how much of it has been typed in a row.</summary>
public sealed class ButtonCode
{
    /// <summary>The keys in order; an empty code never matches.</summary>
    public readonly List<InputKey> password = new();
    public readonly List<InputKey> progress = new();

    /// <summary>Feeds one key: a key that goes on with the code is kept, a wrong one starts the
    /// code over (and does not count as its first key); true when the code is complete.</summary>
    public bool Detect(InputKey key)
    {
        if (progress.Count == 0)
        {
            if (password.Count > 0 && key == password[0]) progress.Add(key);
            return CompleteIfWhole();
        }
        if (progress.Count < password.Count && key == password[progress.Count])
        {
            progress.Add(key);
            return CompleteIfWhole();
        }
        progress.Clear();
        return false;
    }

    bool CompleteIfWhole()
    {
        if (progress.Count == 0 || progress.Count < password.Count) return false;
        progress.Clear();
        return true;
    }
}
