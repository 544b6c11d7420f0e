namespace JusticeRoad.Game;

/// <summary>One fighter's row of the map: its figure and colours, its show (times in fixed
/// steps) and its sound. <c>delay</c> comes before the thrown thing or the fire sets off, or the
/// grenade blows; <c>move</c> is the move across (for the grenade, the time its blast stays);
/// <c>above</c> is the thrown thing's height over the figure in world units; <c>loops</c> plays
/// of the sound, 1 being once at the start; <c>onlyAlone</c>: the repeats are heard only while
/// exactly one player is alive; <c>plays</c>: the figure plays "Play" at the start.</summary>
public sealed record MapShow(
    CharacterType fighter,
    int figure,
    MapShowKind kind,
    int delay,
    int move,
    string effect,
    float above,
    string sound,
    int loops,
    int interval,
    bool onlyAlone,
    bool plays = true)
{
    public int length => kind switch
    {
        MapShowKind.Rush or MapShowKind.Stand => move,
        _ => delay + move,
    };

    public static readonly MapShow[] table =
    {
        new(CharacterType.Brask, 0, MapShowKind.Throw, 51, 29, "wave", 0.6f, "punchWave", 1, 0, false),
        new(CharacterType.Tovin, 1, MapShowKind.Throw, 6, 40, "dart", 0.5f, "dartFly", 1, 0, false),
        new(CharacterType.Gorvath, 2, MapShowKind.Rush, 0, 77, "", 0f, "rolling", 13, 6, false),
        new(CharacterType.VelkaEvo, 3, MapShowKind.Throw, 5, 45, "edge", 0.6f, "aeolusEdge", 1, 0, false),
        new(CharacterType.Quorro, 4, MapShowKind.Rush, 0, 66, "", 0f, "quorroRush", 13, 6, true),
        new(CharacterType.OndrisaEvo, 5, MapShowKind.Throw, 13, 20, "dagger", 0.5f, "dartFly", 1, 0, false),
        new(CharacterType.TrondelEvo, 6, MapShowKind.Rush, 0, 54, "", 0f, "trondelRush", 8, 7, true),
        new(CharacterType.KazranEvo, 7, MapShowKind.Fire, 48, 34, "fire", 0f, "kazranBlade", 1, 0, false, plays: false),
        new(CharacterType.Mireya, 8, MapShowKind.Rush, 0, 54, "", 0f, "mireyaBirdKick", 8, 7, true),
        new(CharacterType.Fausk, 9, MapShowKind.Grenade, 80, 10, "grenadeExplode", 0f, "dartFly", 1, 0, false),
        new(CharacterType.Remko, 10, MapShowKind.Stand, 0, 54, "", 0f, "remkoKick", 8, 7, false),
        new(CharacterType.ZubergEvo, 11, MapShowKind.Rush, 0, 54, "", 0f, "quorroRush", 8, 7, true),
    };

    public static MapShow? Of(CharacterType fighter)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i].fighter == fighter) return table[i];
        return null;
    }

    /// <summary>Spot 0 for Brask; Tovin on spot 1 with two or more players; every other
    /// fighter on the spot of the last player.</summary>
    public static int StartSpot(CharacterType fighter, int players) => fighter switch
    {
        CharacterType.Brask => 0,
        CharacterType.Tovin => players > 1 ? 1 : 0,
        _ => Math.Clamp(players - 1, 0, 2),
    };
}
