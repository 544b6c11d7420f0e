using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>One fighter of the character select: its portrait in the column, the point the
/// cursor frame sits on, its texts and, for an unlockable, its code and whether it is shown.</summary>
public sealed class SelectEntry
{
    public readonly CharacterType character;
    public readonly string nameKey, descKey;
    /// <summary>The portrait in the scrolling column.</summary>
    public GameObject? portrait;
    /// <summary>Where the cursor frame sits, from the portrait's own corner.</summary>
    public Vector2 head;
    /// <summary>The button code that reveals it; empty for a base fighter, and an empty code
    /// never matches.</summary>
    public readonly List<InputKey> password = new();
    public readonly List<InputKey> progress = new();
    public bool isShowing;
    /// <summary>Its code was entered since the scene started.</summary>
    public bool isPassed;

    public SelectEntry(CharacterType character, string nameKey, string descKey)
    {
        this.character = character;
        this.nameKey = nameKey;
        this.descKey = descKey;
    }

    /// <summary>Feeds one key to the code: a key that goes on with it is kept, a wrong one starts
    /// the code over (and does not count as its first key); true when the code is complete.</summary>
    public bool DetectPassword(InputKey key)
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

    public override string ToString() => character.ToString();
}
