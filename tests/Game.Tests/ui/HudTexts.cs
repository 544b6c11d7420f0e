/*
 * Swaps the static text table for a fixed set of English words while an instance lives. The
 * constructor empties the table and writes each pair in; Dispose empties it again, without
 * bringing back what it held before. An instance therefore has to be made before the widgets under
 * test read their words, and kept until the last read.
 */
namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The HUD's words in English, put in the text table so the tests read them as written
/// here whatever the machine's language; cleared when disposed.</summary>
public sealed class HudTexts : IDisposable
{
    /// <summary>
    /// Key and text may differ: "Yes" gives "YES", which the continue menu's test reads back as the
    /// row "YES".
    /// </summary>
    static readonly (string key, string text)[] words =
    {
        ("YOU_GOT", "YOU GOT"), ("GOT", "GOT"), ("2UP", "2UP"), ("CONTINUE", "CONTINUE"), ("1UP", "1UP"), ("XP", "XP"),
        ("BONUS_STAGE", "BONUS STAGE"), ("PERFECT", "PERFECT!"), ("NO_BONUS", "NO BONUS"), ("STAGE", "STAGE"), ("CLEAR", "CLEAR"),
        ("UsedTime", "TIME"), ("RD", "RD"), ("BossRush", "BOSS RUSH"), ("Story", "STORY"), ("Hard", "HARD"), ("Normal", "NORMAL"),
        ("ENEMY", "ENEMY"), ("Level", "LEVEL"), ("LV", "LV"), ("PLAYER1", "PLAYER 1"), ("COM_PL1", "COM"),
        ("P1", "P1"), ("P2", "P2"), ("P3", "P3"), ("C1", "C1"), ("C2", "C2"), ("C3", "C3"), ("PL", "PL"), ("EXP", "EXP"),
        ("GAMEOVER", "GAME OVER"), ("Score", "SCORE"), ("Yes", "YES"), ("No", "NO"), ("Credit", "CREDIT"), ("ContinueTip", "PRESS START"),
        ("ResumeGame", "RESUME GAME"), ("ClearKeySetting", "CLEAR KEY SETTING"), ("ResetGame", "RESET GAME"), ("ExitGame", "EXIT GAME"),
        ("GameControlTip", "KEYS"), ("AutherTip", "AUTHOR"), ("Brask", "Brask"), ("Tovin", "Tovin"), ("Gorvath", "Gorvath"),
    };

    public HudTexts()
    {
        TextManager.TextTable.Clear();
        foreach (var (key, text) in words) TextManager.TextTable[key] = text;
    }

    public void Dispose() => TextManager.TextTable.Clear();
}
