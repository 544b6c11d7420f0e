using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Where a player panel's rows stand in the current language: the pixel font's plain
/// capitals keep the rows 8 pixels apart in a panel 43 high; the words of a language whose
/// accents or tall glyphs need more room push their row, and the rows under it, down, and the
/// panel grows to hold them. Measured once, when the HUD is built for the language loaded.</summary>
public readonly record struct PanelRows(int tag, int hp, int enemy, int level, int exp, int gameOver, int score, int height,
    int barsWidth, bool expBelow, bool scoreBeside, int scoreX, bool levelOutOfGame)
{
    const int rowTag = HudBuilder.rowTag, rowHp = HudBuilder.rowHp, rowEnemy = HudBuilder.rowEnemy, rowLevel = HudBuilder.rowLevel,
        rowExp = HudBuilder.rowExp, panelHeight = HudBuilder.panelHeight;
    const int scoreBesideX = 56, levelMarks = 5;
    /// <summary>The longest score pop-up and experience figures the panel makes room for.</summary>
    const string scoreSample = "+9900", expSample = "1200", expMaxSample = "/1500";

    public static int MarksX(bool isSingle) => isSingle ? 34 : 16;

    public static PanelRows For(PlayerConsole console, int w, bool isSingle)
    {
        UiFont font = InkRows.languageFont;
        InkRows Ink(string text) => InkRows.Of(text, font);
        InkRows Key(string key) => Ink(TextManager.Get(key));
        int slot = Math.Clamp((int)console, 0, 2);
        string[] tags = isSingle ? new[] { "PLAYER1", "COM_PL1" } : new[] { "P" + (slot + 1), "C" + (slot + 1) };
        InkRows tag = Key(tags[0]).With(Key(tags[1]));
        InkRows life = Ink(TextManager.Get("PL") + " X"), count = Ink("9"), pop = Ink(scoreSample);
        int barsWidth = isSingle ? w - 36 : w, barLength = barsWidth - 5;
        int lifeLeft = w - 14 - life.width;
        int scoreX = Math.Max(scoreBesideX, 2 + tag.width + 4);
        bool scoreBeside = isSingle && scoreX + pop.width + 2 <= lifeLeft;

        var stack = new RowStack(1);
        RowStack.Piece lives = RowStack.Piece.TextTo(w - 14, life);
        int tagY = stack.Place(rowTag, RowStack.Piece.Text(2, tag), lives, RowStack.Piece.Text(w - 14, count),
            scoreBeside ? RowStack.Piece.Text(scoreX, pop) : Empty);
        RowStack.Piece bar = RowStack.Piece.Box(2, barLength, 0, HudArt.barHeight);
        int hp = stack.Place(rowHp, bar);
        InkRows enemyWord = isSingle ? Key("ENEMY") : InkRows.none;
        int enemy = stack.Place(rowEnemy, bar, isSingle ? RowStack.Piece.TextTo(w - 1, enemyWord with { top = enemyWord.top - 1, bottom = enemyWord.bottom - 1 }) : Empty);
        // Three panels have no room for the experience beside the marks.
        bool below = w < 120;
        InkRows expWord = Key("EXP").With(Key("XP"));
        RowStack.Piece[] Exp(int x) => new[] { RowStack.Piece.Text(x, expWord), RowStack.Piece.Text(x + 22, Ink(expSample)), RowStack.Piece.Text(x + 40, Ink(expMaxSample)) };
        var levelRow = new List<RowStack.Piece>
        {
            RowStack.Piece.Text(2, Key(isSingle ? "Level" : "LV")),
            RowStack.Piece.Box(MarksX(isSingle), levelMarks * 6 - 1, 1, HudArt.markSize),
        };
        if (!below) levelRow.AddRange(Exp(w - 66));
        int level = stack.Place(rowLevel, levelRow.ToArray());
        int exp = below ? stack.Place(rowExp, Exp(2)) : rowExp;

        // Out of the game the game-over line and the score stand where the bars were.
        var over = new RowStack(1);
        over.Place(tagY, RowStack.Piece.Text(2, tag), lives);
        int gameOver = over.Place(rowHp, RowStack.Piece.Text(2, Ink(TextManager.Get("P" + (slot + 1)) + " " + TextManager.Get("GAMEOVER"))));
        int score = over.Place(rowEnemy, RowStack.Piece.Text(2, Ink(TextManager.Get("Score") + " 00000")));
        // The level rows stay out of the game only where the score leaves them room.
        bool levelOutOfGame = over.Place(level, levelRow.ToArray()) == level && (!below || over.Place(exp, Exp(2)) == exp);
        int height = Math.Max(panelHeight, Math.Max(stack.bottom, levelOutOfGame ? over.bottom : 0) + 3);
        return new PanelRows(tagY, hp, enemy, level, exp, gameOver, score, height, barsWidth, below, scoreBeside, scoreX, levelOutOfGame);
    }

    static readonly RowStack.Piece Empty = new(0, 0, 1, 0);
}
