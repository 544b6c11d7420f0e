namespace JusticeRoad.Game;

/// <summary>The playable characters in the order of the continue and game-over screens' title
/// colours and figures; any other character has neither.</summary>
public static class CharacterMats
{
    public static readonly CharacterType[] characters =
    {
        CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.VelkaEvo, CharacterType.Quorro,
        CharacterType.OndrisaEvo, CharacterType.TrondelEvo, CharacterType.KazranEvo, CharacterType.Mireya,
        CharacterType.Fausk, CharacterType.Remko, CharacterType.ZubergEvo,
    };

    /// <summary>The character's entry, or −1 for one outside the table.</summary>
    public static int IndexOf(CharacterType type) => Array.IndexOf(characters, type);

    /// <summary>The materials of the first <paramref name="players"/> players' characters, in
    /// slot order; a character outside the table gives an empty entry.</summary>
    public static UiMaterial?[] ForPlayers(UiMaterial?[] uiMats, int players)
    {
        CharacterManager? registry = CharacterManager.inst;
        int n = registry == null ? 0 : Math.Min(players, registry.players.Count);
        var frames = new UiMaterial?[n];
        for (int i = 0; i < n; i++)
        {
            int m = IndexOf(registry!.players[i].character);
            frames[i] = m >= 0 && m < uiMats.Length ? uiMats[m] : null;
        }
        return frames;
    }

    /// <summary>One tint per character, from the HUD art's title hues.</summary>
    public static UiMaterial?[] Make()
    {
        var mats = new UiMaterial?[characters.Length];
        for (int i = 0; i < mats.Length; i++) mats[i] = new UiMaterial(characters[i].ToString(), Art.HudArt.TitleTint(i));
        return mats;
    }
}
