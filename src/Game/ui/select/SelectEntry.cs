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
    /// <summary>The button code that reveals it; empty for a base fighter.</summary>
    public readonly ButtonCode code = new();
    public List<InputKey> password => code.password;
    public List<InputKey> progress => code.progress;
    public bool isShowing;
    /// <summary>Its code was entered since the scene started.</summary>
    public bool isPassed;

    public SelectEntry(CharacterType character, string nameKey, string descKey)
    {
        this.character = character;
        this.nameKey = nameKey;
        this.descKey = descKey;
    }

    public bool DetectPassword(InputKey key) => code.Detect(key);

    public override string ToString() => character.ToString();
}
