/*
 * Holds one SaveEntry row per setting, with its default and the stored values that count as valid.
 * The choice arrays are built first, by hand or through Range, and Values turns enums into number
 * lists; the table passes these arrays to its rows, which keep the same instances. Of picks a row
 * by its enum number. The best story results have no row here: SaveManager checks them against
 * passThroughLevels itself.
 */
namespace JusticeRoad.Game;

using T = GameSaveType;

/// <summary>The table of every saved value: kind, default and the values a read accepts.</summary>
public static class SaveEntries
{
    /// <summary>The frame rates the visual options offer.</summary>
    public static readonly int[] fpsChoices = { 60, 75, 90, 120, 144, 165 };

    /// <summary>Start levels the options offer (shown 1 to 6).</summary>
    public static readonly int[] startLevels = Range(0, 5);

    /// <summary>Start lives: up to 10, or 15 once the life code was entered.</summary>
    public static readonly int[] startLives = Range(0, 15);

    /// <summary>Colour modes: colour, monochrome, green monochrome.</summary>
    public static readonly int[] colourModes = Range(0, 2);

    /// <summary>Best story result per character: a difficulty, or -1 for none.</summary>
    public static readonly int[] passThroughLevels = Range(-1, 5);

    /// <summary>
    /// Row order is part of the lookup: row n must describe the GameSaveType numbered n, and a row
    /// inserted in the middle shifts those after it. Static fields initialize from top to bottom,
    /// so the choice arrays must stay above; further down they would still be null here, and
    /// SaveEntry takes null as "any number".
    /// </summary>
    static readonly SaveEntry[] table =
    {
        SaveEntry.Int(T.Console, 0, Values<Console>()),
        SaveEntry.Int(T.Version, 0, Values<GameVersion>()),
        SaveEntry.Int(T.Channel, 0, Values<Channel>()),
        SaveEntry.Int(T.GameMode, 0, Values<GameMode>()),
        SaveEntry.Int(T.Language, 0, Values<GameLanguage>()),
        SaveEntry.Int(T.FPS, 60, fpsChoices),
        SaveEntry.Int(T.GameLevel, 2, Values<GameLevel>(), isPlain: true),
        SaveEntry.Int(T.StartAvatarLevel, 0, startLevels),
        SaveEntry.Int(T.StartLife, 5, startLives),
        SaveEntry.Int(T.StartCredit, 2),
        SaveEntry.Int(T.Played, 0),
        SaveEntry.Int(T.SelectedPlayer, 0),
        SaveEntry.Int(T.SelectedBattlefield, 0),
        SaveEntry.Int(T.SelectedChapter, 0),
        SaveEntry.Int(T.SelectedLevel, 0),
        SaveEntry.Int(T.SelectedController, -3, Values<ControllerType>(), players: 3),
        SaveEntry.Int(T.SelectedCharacter, 0, players: 2),
        SaveEntry.Int(T.SelectedSkin, 0, players: 2),
        SaveEntry.Int(T.SelectedPalette, 0, players: 2),
        SaveEntry.Text(T.BattleData),
        SaveEntry.Float(T.SoundVolume, 1f, 0f, 1f),
        SaveEntry.Float(T.BgmVolume, 1f, 0f, 1f),
        SaveEntry.Flag(T.HurtPlayers, 0),
        SaveEntry.Flag(T.MultiBosses, 0),
        SaveEntry.Int(T.GameGraphic, 0, colourModes),
        SaveEntry.Text(T.CustomKeys, players: 3),
        SaveEntry.Flag(T.Bloom, 0),
        SaveEntry.Flag(T.PlayerCursors, 0),
        SaveEntry.Flag(T.CrtEffect, 0),
        SaveEntry.Flag(T.ComboHits, 0),
        SaveEntry.Flag(T.Score, 0),
        SaveEntry.Flag(T.UsedTime, 0),
        SaveEntry.Text(T.CustomJoystickKeys),
        SaveEntry.Flag(T.Windowed, 0),
        SaveEntry.Int(T.Resolution, 0, Values<LandscapeResolution>()),
        SaveEntry.Flag(T.AutoCounter, 1),
        SaveEntry.Flag(T.AirPursuit, 0),
        SaveEntry.Int(T.Cleared, 0),
        SaveEntry.Int(T.Vsync, 0, Values<VSyncType>()),
        SaveEntry.Int(T.MobilePortrait, 0),
    };

    /// <summary>
    /// A number past the table throws, so a new GameSaveType needs its row before it is used.
    /// </summary>
    public static SaveEntry Of(GameSaveType type) => table[(int)type];

    public static IReadOnlyList<SaveEntry> all => table;

    /// <summary>
    /// Collects the numbers an enum defines, so a new member is accepted without touching the
    /// table; Channel gives 0, 1, 2, 3, 4.
    /// </summary>
    static int[] Values<TEnum>() where TEnum : struct, Enum
    {
        TEnum[] values = Enum.GetValues<TEnum>();
        var numbers = new int[values.Length];
        for (int i = 0; i < values.Length; i++) numbers[i] = Convert.ToInt32(values[i]);
        return numbers;
    }

    static int[] Range(int first, int last)
    {
        // Both ends count, hence the plus one: Range(-1, 5) makes 5 + 1 + 1 = 7 numbers, -1 to 5.
        var numbers = new int[last - first + 1];
        for (int i = 0; i < numbers.Length; i++) numbers[i] = first + i;
        return numbers;
    }
}
