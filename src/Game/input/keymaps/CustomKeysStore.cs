using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The players' custom key-map texts in the saved settings. A stored text that is no key
/// map is copied aside under its key + "Damaged" before anything replaces it, so a text the game
/// could not read is never thrown away.</summary>
internal static class CustomKeysStore
{
    public static string KeyName(int player) => SaveStore.Key(GameSaveType.CustomKeys, player + 1);

    public static string Read(int player) => player switch
    {
        0 => SaveManager.CustomKeys1P,
        1 => SaveManager.CustomKeys2P,
        _ => SaveManager.CustomKeys3P,
    };

    public static void Write(int player, string text)
    {
        string old = Read(player);
        if (old.Length > 0 && old != text && !KeyMapText.IsValid(old)) KeepAside(player, old);
        switch (player)
        {
            case 0: SaveManager.CustomKeys1P = text; break;
            case 1: SaveManager.CustomKeys2P = text; break;
            default: SaveManager.CustomKeys3P = text; break;
        }
    }

    static void KeepAside(int player, string old)
    {
        string aside = KeyName(player) + SavedRecords.damagedSuffix;
        SaveStore.SetString(aside, old);
        Log.Warning("Saved " + KeyName(player) + " was no key map; its old text is kept under " + aside + ".");
    }
}
