using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game;

/// <summary>Lays the HUD out on the 256 x 224 screen: the panels in a strip along the top (one
/// wide panel, two, or three), each on a dark backing so its words read over any wall, the combo
/// counters and score pop-ups just under them, and the info line under the strip, all above the
/// heads of fighters standing on the back lane (row 58). The round label sits at the top right
/// beside a single panel and at the bottom centre, under the fighters' feet, beside two or three.
/// Without art the same widgets are made with no pictures, so tests see every text.</summary>
public static class HudBuilder
{
    /// <summary>The panels' own rows and height, kept where the language's words leave room (<see cref="PanelRows"/>).</summary>
    public const int panelHeight = 43, rowTag = 1, rowHp = 10, rowEnemy = 18, rowLevel = 26, rowExp = 34;
    public const float infoY = 46f, infoLineSpacing = 1.25f;
    /// <summary>World units from a fighter's feet up to the point of its player arrow.</summary>
    public const float playerTipHeight = 1.95f;
    /// <summary>Where the GO arrow stands: high on the screen's right, over the walls.</summary>
    public const float goTipY = 0.9f;
    const int levelMarks = 5;

    /// <summary>The panels' dark backing; the stage shows through it, dimmed.</summary>
    public static readonly Color32 backing = new(0, 0, 0, 200);

    /// <summary>The HUD under <paramref name="parent"/> (the stage panel), switched off, so it
    /// wakes when the first game shows the stage.</summary>
    public static Hud Build(Scene scene, GameObject parent, ArtLibrary? look)
    {
        GameObject go = scene.CreateObject("Hud", parent);
        Hud hud = go.AddComponent<Hud>();
        hud.canvas = go.AddComponent<UiGroup>();
        HudArt? art = look?.hud;
        PlayerTipArt? arrows = look?.playerTips;
        for (int i = 0; i < hud.playerTips.Length; i++) hud.playerTips[i] = PlayerTip(scene, go, (PlayerConsole)i, arrows);
        hud.goTip = GoTip(scene, go, art, out hud.goTipAnim);

        GameObject one = scene.CreateObject("SinglePlayerHud", go);
        GameObject two = scene.CreateObject("TwoPlayerHud", go);
        GameObject three = scene.CreateObject("ThreePlayerHud", go);
        hud.singlePlayerPanel = Panel(scene, one, art, PlayerConsole.P1, 2, 136, true);
        hud.twoPlayerPanels[0] = Panel(scene, two, art, PlayerConsole.P1, 2, 124, false);
        hud.twoPlayerPanels[1] = Panel(scene, two, art, PlayerConsole.P2, 130, 124, false);
        for (int i = 0; i < 3; i++) hud.threePlayerPanels[i] = Panel(scene, three, art, (PlayerConsole)i, 1 + i * 85, 84, false);

        // The central area: the level panel holds the round label.
        hud.levelPanel = scene.CreateObject("LevelPanel", go);
        // Wide enough for four of the tall scripts' glyphs and a round number.
        hud.round = Text(scene, hud.levelPanel, "Round", Vector2.Zero, new Vector2(76f, 8f), TextAlignment.Center);
        hud.talkPanel = TalkBoxBuilder.Build(scene, go, art, TalkBoxConfig.Load()).gameObject;
        hud.infoPanel = scene.CreateObject("InfoPanel", go, active: false);
        // The band starts under the tallest panel; its lines stand a row apart in the script's glyphs.
        float bandY = PanelsHeight(hud);
        InkRows lines = InfoInk();
        float lineStep = MathF.Max(UiText.fontLineHeight * infoLineSpacing, lines.bottom - lines.top + 2);
        float textY = bandY + MathF.Max(infoY - panelHeight, 2 - lines.top);
        hud.infoBacking = Image(scene, hud.infoPanel, "InfoBacking", null, new Vector2(0f, bandY), new Vector2(256f, 14f), backing);
        hud.info = Text(scene, hud.infoPanel, "Info", new Vector2(0f, textY), new Vector2(256f, 30f), TextAlignment.Center);
        hud.info.color = Color32.white;
        hud.info.lineSpacing = lineStep / UiText.fontLineHeight;
        hud.infoInkBelow = MathF.Max(UiText.fontLineHeight, lines.bottom + 1);
        // Over the combo counters and score pop-ups under the panels, which it shares a row with.
        hud.infoBacking.sortingOrder = 5;
        hud.infoBacking.color = new Color32(0, 0, 0, 230);
        hud.info.sortingOrder = 6;
        GameObject roundOne = scene.CreateObject("RoundBeside1", one);
        GameObject roundMany = scene.CreateObject("RoundBesideMany", go);
        hud.singlePlayerHudObjs = new GameObject?[] { one, roundOne };
        hud.twoPlayerHudObjs = new GameObject?[] { two, roundMany };
        hud.threePlayerHudObjs = new GameObject?[] { three, roundMany };
        // The label's place by layout: a marker object for each, read when the HUD wakes.
        hud.round.pixelPosition = new Vector2(180f, 14f);
        roundMany.AddComponent<RoundPlace>().Set(hud.round, new Vector2(90f, 214f));
        roundOne.AddComponent<RoundPlace>().Set(hud.round, new Vector2(180f, 14f));

        hud.hits1P = HitTip(scene, go, art, "Hits1P");
        hud.hits2P = HitTip(scene, go, art, "Hits2P");
        hud.hits3P = HitTip(scene, go, art, "Hits3P");
        hud.hitsOffset = new Vector2(2f, PanelsHeight(hud) + 3f);
        if (art != null)
        {
            hud.areaBarColors = art.barFills;
            hud.areaLevelColors = art.gainedMarks;
        }
        return hud;
    }

    /// <summary>Every word the info line shows, measured together.</summary>
    static InkRows InfoInk()
    {
        UiFont font = InkRows.languageFont;
        InkRows ink = InkRows.Of("0:9", font);
        foreach (string key in infoKeys) ink = ink.With(InkRows.Of(TextManager.Get(key), font));
        foreach (GameLevel level in Enum.GetValues<GameLevel>()) ink = ink.With(InkRows.Of(TextManager.Get(level.ToString()), font));
        return ink;
    }

    static readonly string[] infoKeys =
    {
        "STAGE", "CLEAR", "UsedTime", "YOU_GOT", "GOT", "2UP", "CONTINUE", "1UP", "XP", "BONUS_STAGE", "PERFECT", "NO_BONUS",
        "Story", "BossRush", "GameControlTip", "AutherTip",
    };

    /// <summary>The tallest panel's height: the counters and the info band go under it.</summary>
    static float PanelsHeight(Hud hud)
    {
        float h = panelHeight;
        foreach (PlayerPanel? p in hud.twoPlayerPanels.Concat(hud.threePlayerPanels).Append(hud.singlePlayerPanel))
            if (p?.GetComponent<UiImage>() is { } box) h = MathF.Max(h, box.size.Y);
        return h;
    }

    /// <summary>The arrow over a player: above the fighter's head, over every figure.</summary>
    static PlayerTip PlayerTip(Scene scene, GameObject hud, PlayerConsole console, PlayerTipArt? arrows)
    {
        GameObject go = scene.CreateObject("PlayerTip" + ((int)console + 1), hud, active: false);
        SpriteRenderer art = go.AddComponent<SpriteRenderer>();
        art.sortingLayer = SortingLayers.Effect;
        UnitTracer tracer = go.AddComponent<UnitTracer>();
        tracer.Init(null, false, true, new Vector3(0f, playerTipHeight, 0f), false, Vector3.Zero, false);
        PlayerTip tip = go.AddComponent<PlayerTip>();
        tip.console = console;
        tip.tracer = tracer;
        tip.art = art;
        if (arrows != null)
        {
            art.palette = arrows.palette;
            art.paletteRow = (int)console;
            tip.en = tip.cn = arrows.arrows[(int)console];
        }
        return tip;
    }

    /// <summary>The GO arrow: a world sprite blinking between its lit and dim frames.</summary>
    static GameObject GoTip(Scene scene, GameObject hud, HudArt? art, out SpriteAnimator? anim)
    {
        GameObject go = scene.CreateObject("GoTip", hud, active: false);
        go.position = new Vector3(0f, goTipY, 0f);
        anim = null;
        if (art == null) return go;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sortingLayer = SortingLayers.Effect;
        r.palette = art.palette;
        r.sprite = art.goArrow[0];
        anim = go.AddComponent<SpriteAnimator>();
        anim.target = r;
        var set = new AnimationSet("GoTip");
        set.Add(new AnimationClip("En").AddFrame(art.goArrow[0], 0.3f).AddFrame(art.goArrow[1], 0.2f));
        set.Add(new AnimationClip("Cn").AddFrame(art.goArrowChinese[0], 0.3f).AddFrame(art.goArrowChinese[1], 0.2f));
        anim.set = set;
        return go;
    }

    static Color32 PlayerColour(PlayerConsole p)
    {
        MasterPalette.TryGet(PlayerTipArt.colours[Math.Clamp((int)p, 0, PlayerTipArt.colours.Length - 1)], out Color32 c);
        return c;
    }

    static PlayerPanel Panel(Scene scene, GameObject parent, HudArt? art, PlayerConsole console, int x, int w, bool isSingle)
    {
        GameObject go = scene.CreateObject("PlayerPanel" + ((int)console + 1), parent);
        UiImage root = go.AddComponent<UiImage>();
        root.pixelPosition = new Vector2(x, 0f);
        root.color = backing;
        root.sortingOrder = 0;
        PlayerPanel panel = go.AddComponent<PlayerPanel>();
        PanelRows rows = PanelRows.For(console, w, isSingle);
        root.size = new Vector2(w, rows.height);
        // A single panel keeps the right end of its enemy row for the word "ENEMY".
        UiImage bars = Image(scene, go, "Bars", null, new Vector2(0f, 0f), new Vector2(rows.barsWidth, panelHeight), Color32.clear);
        bars.isVisible = false;
        panel.rectElement = bars;
        panel.playerId = Text(scene, go, "Tag", new Vector2(2f, rows.tag), new Vector2(w / 2f, 8f), TextAlignment.Left);
        panel.playerId.color = PlayerColour(console);
        panel.life = Text(scene, go, "Life", new Vector2(w - 44f, rows.tag), new Vector2(30f, 8f), TextAlignment.Right);
        panel.lifeCount = Text(scene, go, "LifeCount", new Vector2(w - 14f, rows.tag), new Vector2(12f, 8f), TextAlignment.Left);
        (panel.hpMaxBar, panel.hpBar) = Bar(scene, go, "Hp", rows.hp, art);
        (panel.enemyHpMaxBar, panel.enemyHpBar) = Bar(scene, go, "EnemyHp", rows.enemy, art);
        panel.enemyHpMaxBar.gameObject.SetActive(false);
        // The word rides on the opponent's bar, so it goes when the bar goes.
        if (isSingle)
            panel.enemyId = Text(scene, panel.enemyHpMaxBar.gameObject, "EnemyId", new Vector2(w - 39f, -1f), new Vector2(36f, 8f), TextAlignment.Right);
        // The level marks and the experience, in one group that may step aside for the game-over rows.
        GameObject level = scene.CreateObject("LevelRows", go);
        panel.levelRows = level;
        panel.isLevelShownOutOfGame = rows.levelOutOfGame;
        panel.levelLabel = Text(scene, level, "LevelLabel", new Vector2(2f, rows.level), new Vector2(32f, 8f), TextAlignment.Left);
        int marksX = PanelRows.MarksX(isSingle);
        panel.levels = new UiImage?[levelMarks];
        for (int i = 0; i < levelMarks; i++)
            panel.levels[i] = Image(scene, level, "Mark" + i, art?.emptyMark, new Vector2(marksX + i * 6, rows.level + 1), new Vector2(HudArt.markSize, HudArt.markSize), Color32.white, art);
        panel.levelIcons = new Sprite?[] { art?.emptyMark, art?.gainedMarks[0] };
        Vector2 exp = rows.expBelow ? new Vector2(2f, rows.exp) : new Vector2(w - 66f, rows.level);
        panel.expDesc = Text(scene, level, "Exp", exp, new Vector2(18f, 8f), TextAlignment.Left);
        panel.expValue = Text(scene, level, "ExpValue", exp + new Vector2(22f, 0f), new Vector2(18f, 8f), TextAlignment.Left);
        panel.expMax = Text(scene, level, "ExpMax", exp + new Vector2(40f, 0f), new Vector2(24f, 8f), TextAlignment.Left);
        // The game-over rows may reach the panel's right edge.
        panel.continueMode = Text(scene, go, "GameOver", new Vector2(2f, rows.gameOver), new Vector2(w - 2f, 8f), TextAlignment.Left);
        panel.continueMode.color = Red();
        panel.credit = Text(scene, panel.continueMode.gameObject, "Score", new Vector2(0f, rows.score - rows.gameOver), new Vector2(w - 2f, 8f), TextAlignment.Left);
        panel.continueMode.gameObject.SetActive(false);
        // A single panel has room for the pop-up beside the tag when the tag leaves it; otherwise
        // it goes under the panel, as on the others.
        panel.score = rows.scoreBeside
            ? Text(scene, go, "ScorePop", new Vector2(rows.scoreX, rows.tag), new Vector2(42f, 8f), TextAlignment.Left)
            : Text(scene, go, "ScorePop", new Vector2(w - 44f, rows.height + 3f), new Vector2(42f, 8f), TextAlignment.Right);
        panel.score.color = Yellow();
        panel.score.isVisible = false;
        return panel;
    }

    static Color32 Red() { MasterPalette.TryGet("red2", out Color32 c); return c; }
    static Color32 Yellow() { MasterPalette.TryGet("yellow2", out Color32 c); return c; }

    /// <summary>A bar's frame (black, its width the maximum) with the fill inside its border.</summary>
    static (UiImage frame, UiImage fill) Bar(Scene scene, GameObject panel, string name, int row, HudArt? art)
    {
        UiImage frame = Image(scene, panel, name + "Frame", null, new Vector2(2f, row), new Vector2(60f, HudArt.barHeight), Color32.black);
        UiImage fill = Image(scene, frame.gameObject, name + "Fill", art?.barFills[0], new Vector2(1f, 1f), new Vector2(58f, HudArt.barHeight - 2), Color32.white, art);
        if (art == null) MasterPalette.TryGet("yellow2", out fill.color);
        return (frame, fill);
    }

    static UiImage Image(Scene scene, GameObject parent, string name, Sprite? sprite, Vector2 at, Vector2 size, Color32 color, HudArt? art = null)
    {
        UiImage image = scene.CreateObject(name, parent).AddComponent<UiImage>();
        image.sprite = sprite;
        image.palette = art?.palette;
        image.pixelPosition = at;
        image.size = size;
        image.color = color;
        image.sortingOrder = 1;
        return image;
    }

    public static UiText Text(Scene scene, GameObject parent, string name, Vector2 at, Vector2 size, TextAlignment alignment)
    {
        UiText text = scene.CreateObject(name, parent).AddComponent<UiText>();
        text.pixelPosition = at;
        text.size = size;
        text.alignment = alignment;
        text.sortingOrder = 2;
        return text;
    }

    /// <summary>A combo counter: three digits and the word for hits, each outlined.</summary>
    static PlayerHitTip HitTip(Scene scene, GameObject hud, HudArt? art, string name)
    {
        GameObject go = scene.CreateObject(name, hud);
        UiImage root = go.AddComponent<UiImage>();
        root.size = new Vector2(60f, HudArt.digitHeight);
        root.isVisible = false;
        PlayerHitTip tip = go.AddComponent<PlayerHitTip>();
        tip.root = root;
        GameObject digits = scene.CreateObject("Digits", go, active: false);
        SpriteNumber number = digits.AddComponent<SpriteNumber>();
        if (art != null) number.numbers = art.digits;
        number.hundred = Image(scene, digits, "Hundred", null, new Vector2(0f, 0f), Vector2.Zero, Color32.white, art);
        number.ten = Image(scene, digits, "Ten", null, new Vector2(HudArt.digitWidth - 1, 0f), Vector2.Zero, Color32.white, art);
        number.one = Image(scene, digits, "One", null, new Vector2(2 * (HudArt.digitWidth - 1), 0f), Vector2.Zero, Color32.white, art);
        tip.hits = number;
        tip.hitsText = Image(scene, go, "HitsWord", art?.hitsWord, new Vector2(3 * (HudArt.digitWidth - 1) + 2, 0f), Vector2.Zero, Color32.white, art);
        tip.hitsText.enabled = false;
        tip.enHits = art?.hitsWord;
        tip.cnHits = art?.hitsWordChinese;
        MasterPalette.TryGet("yellow2", out tip.hitsColor);
        return tip;
    }
}
