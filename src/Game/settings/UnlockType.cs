namespace JusticeRoad.Game;

/// <summary>The saved unlock lists; each name is the list's storage key.</summary>
public enum UnlockType
{
    UnlockedCharacter = 0,
    UnlockedSkin = 1,
    UnlockedMode = 2,
}
