namespace JusticeRoad.Game;

/// <summary>The music tracks; the number is the track's index in the music table. A "Start"
/// track is the intro of the "Loop" track after it.</summary>
public enum BgmType
{
    None = -1,
    Stage01Start = 0,
    Stage01Loop = 1,
    Stage02 = 2,
    Stage03Start = 3,
    Stage03Loop = 4,
    Stage04Start = 5,
    Stage04Loop = 6,
    Stage05Start = 7,
    Stage05Loop = 8,
    BossStart = 9,
    BossLoop = 10,
    FinalBossStart = 11,
    FinalBossLoop = 12,
    Intro = 13,
    Final = 14,
    Bonus = 15,
    Continue = 16,
    GameOver = 17,
    Title = 18,
    SelectCharacter = 19,
    StageClear = 20,
    Thanks = 21,
}
