/*
 * Measures the drawn pixels of the HUD's texts and boxes for each language with one to three
 * players, and reports pieces that overlap or leave their bounds. Start loads the language and
 * runs a world until player 1 has a fighter; Fill then stretches a panel's content and Ink gathers
 * its pieces into a ScreenInk. Clear and Inside add what they find to a list of faults, which is
 * asserted once at the end so that one run names them together. The second test does the same for
 * the info line and its band.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The HUD in every language and layout, measured from the font column by column: each
/// panel's words, bars and marks stand clear of each other inside the panel and on the screen,
/// the round label clear of the panels, the info lines apart inside their band under the panels.</summary>
public sealed class HudLayoutTests : IDisposable
{
    LoadedLanguage? loaded;
    GameWorld? world;

    public void Dispose()
    {
        // The world goes before the language it was built with, the reverse of the order in Start.
        world?.Dispose();
        loaded?.Dispose();
    }

    /// <summary>
    /// Worked out at each read, because the language differs from case to case; a language other
    /// than English is measured with the Chinese font.
    /// </summary>
    static UiFont Font => TextManager.isEnglish ? UiFont.English : UiFont.Chinese;

    /// <summary>
    /// Pairs each language but Auto with 1, 2 and 3 players, so a new enum member brings three more
    /// cases by itself.
    /// </summary>
    public static TheoryData<GameLanguage, int> LanguagesAndPlayers()
    {
        var all = new TheoryData<GameLanguage, int>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>())
            if (l != GameLanguage.Auto)
                for (int players = 1; players <= 3; players++) all.Add(l, players);
        return all;
    }

    void Start(GameLanguage language, int players)
    {
        loaded = new LoadedLanguage(language);
        world = new GameWorld(startPanel: PanelType.Stage, players: players, settings: s =>
        {
            // The saved language must match the one loaded above, or the world's texts and the
            // font they are measured with could differ.
            SaveManager.GameLanguage = (int)language;
            SaveManager.Score = 1;
            SaveManager.UsedTime = 1;
        });
        // A stage alone is not enough: player 1's fighter must exist too before the panels are
        // filled.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.GetPlayerData(PlayerConsole.P1)?.avatar != null));
    }

    /// <summary>A panel at its fullest: both bars at the panel's width, a score pop-up up.</summary>
    static void Fill(PlayerPanel panel)
    {
        panel.RefreshBattleInfo();
        panel.RefreshHp(1, 999);
        panel.enemyHpMaxBar!.gameObject.SetActive(true);
        // No enemy is being fought, so its bar is switched on and stretched by hand to the width
        // of the panel.
        panel.enemyHpMaxBar.size = new System.Numerics.Vector2(panel.width, panel.enemyHpMaxBar.size.Y);
        panel.OnAddScore(1000);
    }

    /// <summary>
    /// Gathers a panel's pieces under the names used in fault messages. The score pop-up is left
    /// out, since it is held to the screen and not to the panel's box; the caller adds it where
    /// needed.
    /// </summary>
    static ScreenInk Ink(PlayerPanel panel)
    {
        var ink = new ScreenInk();
        UiFont font = Font;
        ink.Text("the tag", panel.playerId, font);
        ink.Text("the lives", panel.life, font);
        ink.Text("the life count", panel.lifeCount, font);
        ink.Box("the life bar", panel.hpMaxBar);
        ink.Box("the enemy's bar", panel.enemyHpMaxBar);
        ink.Text("the word for the enemy", panel.enemyId, font);
        ink.Text("the level label", panel.levelLabel, font);
        for (int i = 0; i < panel.levels.Length; i++) ink.Box("level mark " + i, panel.levels[i]);
        ink.Text("the experience word", panel.expDesc, font);
        ink.Text("the experience", panel.expValue, font);
        ink.Text("the next level's experience", panel.expMax, font);
        ink.Text("the game-over line", panel.continueMode, font);
        // The score is drawn by the credit text; panel.score is the pop-up.
        ink.Text("the score", panel.credit, font);
        return ink;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndPlayers))]
    public void Every_panel_s_words_bars_and_marks_stand_clear_inside_it_and_on_the_screen(GameLanguage language, int players)
    {
        Start(language, players);
        Hud hud = world!.hud;
        var faults = new List<string>();
        for (int p = 0; p < players; p++)
        {
            PlayerPanel panel = hud.GetPanel((PlayerConsole)p)!;
            PixelRect box = panel.GetComponent<UiImage>()!.rect;
            PlayerData data = world.registry.players[p];
            foreach (bool ai in new[] { false, true })
            {
                // Must be set before Fill, whose refresh brings the panel in line with the slot's
                // data.
                data.isAI = ai;
                Fill(panel);
                ScreenInk ink = Ink(panel);
                string where = "panel " + (p + 1) + (ai ? " (computer)" : "");
                ink.Clear(faults, where);
                ink.Inside(faults, where, (int)box.x, (int)box.y, (int)(box.x + box.width), (int)(box.y + box.height));
                // The pop-up under a panel of several stands on the screen, clear of the panel.
                var pop = new ScreenInk();
                pop.Text("the score pop-up", panel.score, Font);
                // With one player the pop-up joins the panel's pieces, so the Clear below also
                // finds it touching a word or bar. The panel's Inside check has already run, so
                // the pop-up isn't held to the box.
                if (players == 1) ink.pieces.AddRange(pop.pieces);
                pop.Inside(faults, where, 0, 0, FrontEndBuilder.screenWidth, FrontEndBuilder.screenHeight);
                ink.Clear(faults, where);
                var round = new ScreenInk();
                round.Text("the round label", hud.round, Font);
                round.Inside(faults, "the round label", 0, 0, FrontEndBuilder.screenWidth, FrontEndBuilder.screenHeight);
                // The panel's pieces are added after the label's own screen check, so they count
                // here for overlap alone.
                round.pieces.AddRange(ink.pieces);
                round.Clear(faults, "the round label and " + where);
            }
            data.isAI = false;
            // A single player's panel stays in its battle state, so there is no game-over look to
            // measure.
            if (players > 1)
            {
                hud.SwtichPanelState((PlayerConsole)p, PlayerPanel.PlayerPanelState.GameOver);
                ScreenInk over = Ink(panel);
                over.Clear(faults, "panel " + (p + 1) + " out of the game");
                over.Inside(faults, "panel " + (p + 1) + " out of the game", (int)box.x, (int)box.y, (int)(box.x + box.width), (int)(box.y + box.height));
                // Puts the panel back in play before the next one is measured.
                hud.SwtichPanelState((PlayerConsole)p, PlayerPanel.PlayerPanelState.Battle);
            }
        }
        // Distinct drops the repeats that come from running Clear twice on the same pieces under
        // the same label.
        Assert.True(faults.Count == 0, language + ", " + players + " players:\n" + string.Join("\n", faults.Distinct()));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndPlayers))]
    public void The_info_lines_stand_apart_inside_their_band_under_the_panels(GameLanguage language, int players)
    {
        Start(language, players);
        Hud hud = world!.hud;
        var faults = new List<string>();
        int panelsBottom = 0;
        for (int p = 0; p < players; p++)
        {
            PixelRect box = hud.GetPanel((PlayerConsole)p)!.GetComponent<UiImage>()!.rect;
            // This is the first row below the panel: one at row 8 with height 40 covers rows 8 to
            // 47 and gives 48, where the band may start.
            panelsBottom = Math.Max(panelsBottom, (int)(box.y + box.height));
        }
        // Measures whatever the info line holds at the moment, so it has to follow the Show call
        // it is named for.
        void Check(string what)
        {
            var ink = new ScreenInk();
            ink.Text("the info line", hud.info, Font);
            ink.Clear(faults, what);
            PixelRect band = hud.infoBacking!.rect;
            ink.Inside(faults, what, 0, (int)band.y, FrontEndBuilder.screenWidth, (int)(band.y + band.height));
            if (band.y < panelsBottom) faults.Add(what + ": the band starts at row " + band.y + ", over the panels down to " + (panelsBottom - 1));
        }
        hud.ShowInfo(3, ItemType.None, "", false);
        Check("the stage clear");
        hud.ShowInfo(-1, ItemType.Bag, "", true);
        Check("a reward");
        hud.ShowClearInfo(GameMode.BossRush);
        Check("the boss rush's clear");
        // The pause tips come at random: pause until each has shown.
        var seen = new HashSet<string>();
        // The limit of 100 pauses ends the loop even if a tip doesn't turn up. Tips are told apart
        // by their text, so they must differ from one another in each language.
        for (int i = 0; i < 100 && seen.Count < Hud.pausedTipKeys.Length; i++)
        {
            hud.ShowPausedInfo();
            if (seen.Add(hud.info!.text)) Check("the pause tip");
            hud.HidePausedInfo();
        }
        // Without this a tip that was not drawn would go unmeasured and the test would still pass.
        Assert.Equal(Hud.pausedTipKeys.Length, seen.Count);
        Assert.True(faults.Count == 0, language + ", " + players + " players:\n" + string.Join("\n", faults.Distinct()));
    }
}
