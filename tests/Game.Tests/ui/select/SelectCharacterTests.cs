/*
 * Plays the character select with one to three players, mostly by tapping keys, and checks picks,
 * frames, keys and the fighters in the column. Open builds a new world for the wanted player
 * count, sets the computer flags and then shows the panel. The slots start on different fighters,
 * Brask, Tovin and Gorvath in turn, and when the last slot has picked, the game goes on to the
 * map, or to the stage in the boss rush. The language and its texts are shared by the whole
 * program, so Dispose puts them back.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The character select by the players' keys: picks, refusals, computer slots picked
/// with player 1's lent keys, the scrolling column and the unlock codes.</summary>
public sealed class SelectCharacterTests : IDisposable
{
    /// <summary>
    /// Not readonly, as Open replaces it: the player count and the saved settings are given when a
    /// world is built.
    /// </summary>
    FrontEndWorld fe = new();

    public void Dispose()
    {
        fe.Dispose();
        // The texts are the program's: the tests after a language's card test read them in the system's language.
        SaveManager.GameLanguage = (int)GameLanguage.Auto;
        TextManager.Init();
    }

    SelectCharacterPanel select => fe.select;

    void Open(int players, bool ai1 = false, bool ai2 = false, bool ai3 = false, Action<MemoryPreferences>? saved = null)
    {
        fe.Dispose();
        fe = new FrontEndWorld(players: players, settings: saved);
        fe.world.Frames(2);
        (fe.config.isAi1P, fe.config.isAi2P, fe.config.isAi3P) = (ai1, ai2, ai3);
        // The flags above have to be set by now, because the panel hides the frame of a computer
        // slot as it opens.
        fe.Show(PanelType.SelectPlayer);
    }

    /// <summary>
    /// Counts from 0, so player 1 is Record(0).
    /// </summary>
    PlayerData Record(int p) => fe.world.registry.players[p];

    public static TheoryData<GameLanguage> Languages()
    {
        // Auto stands for the system's language, so a row for it would depend on the machine.
        var all = new TheoryData<GameLanguage>();
        foreach (GameLanguage l in Enum.GetValues<GameLanguage>())
            if (l != GameLanguage.Auto) all.Add(l);
        return all;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_fighters_card_text_fits_its_card_in_every_language(GameLanguage language)
    {
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        UiFont font = TextManager.isEnglish ? UiFont.English : UiFont.Chinese;
        // The card is 44 pixels tall, its text on lines 8 pixels apart; a tall script's glyphs
        // reach 9 pixels below their line.
        int foot = TextManager.hasTallRows ? 9 : 8, width = FrontEndBuilder.descColumns * FontGlyphs.ownAdvance - 1;
        // Misfits are gathered, so one run names all the cards that fail in a language.
        var misfits = new List<string>();
        foreach (SelectEntry e in select.entries)
        {
            string text = SelectCharacterPanel.CardText(TextManager.Get(e.nameKey), TextManager.Get(e.descKey), FrontEndBuilder.descColumns, font).TrimEnd('\n');
            string[] lines = text.Split('\n');
            // Five lines end at 4 * 8 + 8 = 40, or 41 with tall rows, and fit in 44; a sixth would
            // need 48 or 49.
            if ((lines.Length - 1) * 8 + foot > 44) misfits.Add(e.descKey + " takes " + lines.Length + " lines");
            foreach (string line in lines)
                if (FontGlyphs.shared.LineWidth(line, 0, font, 1f) > width)
                    misfits.Add(e.descKey + " is too wide: " + line);
        }
        Assert.True(misfits.Count == 0, language + ":\n" + string.Join("\n", misfits));
    }

    [Fact]
    public void A_fighter_picked_once_is_refused_to_the_next_player_who_can_still_choose_another()
    {
        Open(2);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(CharacterType.Tovin, Record(0).character);
        // Player 2's cursor starts on the second fighter, the one player 1 has just taken, so this
        // press is refused. One step down is Gorvath, and that last open pick leads to the map.
        fe.Tap(KeyCode.Keypad1);
        Assert.False(select.IsPlayerSelected(PlayerConsole.P2));
        fe.Tap(KeyCode.DownArrow);
        fe.Tap(KeyCode.Keypad1);
        Assert.Equal(CharacterType.Gorvath, Record(1).character);
        Assert.Equal(PanelType.Map, fe.ui.current);
    }

    [Fact]
    public void A_player_who_has_picked_no_longer_moves()
    {
        Open(2);
        // Player 2 has yet to pick, so the panel is still open when this key comes.
        fe.Tap(KeyCode.J);
        fe.Tap(KeyCode.S);
        Assert.Equal(0, select.current1pCharacter);
        Assert.True(select.IsPlayerSelected(PlayerConsole.P1));
    }

    /// <summary>After player 1 picks, which slot's frame comes up with player 1's keys, and what
    /// player 1's next pick gives that slot.</summary>
    [Theory]
    [InlineData(2, true, false, 2, CharacterType.Tovin)]
    [InlineData(3, false, true, 3, CharacterType.Gorvath)]
    [InlineData(3, true, true, 2, CharacterType.Tovin)]
    [InlineData(2, false, false, 0, CharacterType.Brask)]
    public void Player_1_lends_its_keys_to_the_next_computer_slot(int players, bool ai2, bool ai3, int borrower, CharacterType picked)
    {
        Open(players, ai2: ai2, ai3: ai3);
        // A computer slot's frame stays hidden until its turn; a human player 2 has one from the
        // start.
        Assert.Equal(!ai2, select.p2Frame!.gameObject.activeSelf);
        fe.Tap(KeyCode.J);
        PlayerInputKeys? p1Keys = Record(0).input!.keys;
        for (int p = 2; p <= 3; p++)
        {
            bool lent = p == borrower;
            // Lending puts player 1's own key object into the slot, so the test goes by identity.
            // With both slots under the computer, slot 2 comes first and slot 3 must not hold the
            // keys yet.
            Assert.Equal(lent, ReferenceEquals(Record(p - 1).input!.keys, p1Keys));
            if (lent) Assert.True(select.Frame((PlayerConsole)(p - 1))!.gameObject.activeSelf);
        }
        // The row without a computer slot has borrower 0, so its fighter is not read and
        // Record(-1) is never asked for.
        if (borrower == 0) return;
        fe.Tap(KeyCode.J);
        Assert.Equal(picked, Record(borrower - 1).character);
    }

    [Fact]
    public void Two_computer_slots_of_three_are_picked_for_in_turn_and_the_keys_come_back_after()
    {
        Open(3, ai2: true, ai3: true);
        // Read before any pick, since slot 3 is to hold player 1's keys in between; at the end the
        // names are compared.
        PlayerInputKeys? p3Own = Record(2).input!.keys;
        // The first J picks for player 1 and the second for slot 2, which brings up slot 3's frame
        // for the third.
        fe.Tap(KeyCode.J);
        fe.Tap(KeyCode.J);
        Assert.True(select.IsPlayerSelected(PlayerConsole.P2));
        Assert.True(select.p3Frame!.gameObject.activeSelf);
        fe.Tap(KeyCode.J);
        Assert.Equal((CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath), (Record(0).character, Record(1).character, Record(2).character));
        Assert.Equal(PanelType.Map, fe.ui.current);
        Assert.Equal(p3Own?.name, Record(2).input!.keys?.name);
    }

    [Fact]
    public void One_player_under_computer_control_picks_with_its_own_keys()
    {
        Open(1, ai1: true);
        fe.Tap(KeyCode.S);
        fe.Tap(KeyCode.J);
        Assert.Equal(CharacterType.Tovin, Record(0).character);
        Assert.Equal(PanelType.Map, fe.ui.current);
    }

    [Theory]
    [InlineData(0, -35)]
    [InlineData(2, -35)]
    [InlineData(3, 0)]
    [InlineData(4, 50)]
    [InlineData(6, 160)]
    [InlineData(10, 400)]
    [InlineData(11, 440)]
    public void The_column_scrolls_with_the_first_player_who_has_not_picked(int index, float position)
    {
        Open(2);
        // Brings the column to twelve entries, indexes 0 to 11, so the last row of the data stands
        // on the last entry.
        select.ToggleLockedOnes();
        Assert.Equal(12, select.characters.Count);
        for (int i = 0; i < index; i++) select.OnPressSelect(PlayerConsole.P1);
        // The offsets do not grow evenly: indexes 0 and 2 both give -35, 3 to 4 adds 50 and 10 to
        // 11 adds 40. A changed formula has to be checked at both ends.
        Assert.Equal(position, select.viewPos);
        // Player 1 has still not picked, so player 2's move must leave the column where it is.
        select.OnPressSelect(PlayerConsole.P2);
        Assert.Equal(position, select.viewPos);
    }

    [Fact]
    public void Up_from_the_first_entry_goes_to_the_last()
    {
        Open(1);
        fe.Tap(KeyCode.W);
        // Nothing is unlocked, so the column holds the three base fighters and its last index is
        // 2.
        Assert.Equal(2, select.current1pCharacter);
    }

    [Theory]
    [InlineData(new[] { InputKey.Up, InputKey.Down, InputKey.B }, true)]
    [InlineData(new[] { InputKey.Up, InputKey.Up, InputKey.Down, InputKey.B }, false)]
    [InlineData(new[] { InputKey.Up, InputKey.Down, InputKey.Up, InputKey.Down, InputKey.B }, false)]
    [InlineData(new[] { InputKey.Left, InputKey.Up, InputKey.Down, InputKey.B }, true)]
    [InlineData(new[] { InputKey.Up, InputKey.Down }, false)]
    public void A_code_matches_only_its_keys_in_a_row_and_a_wrong_key_starts_it_over(InputKey[] typed, bool matched)
    {
        var e = new SelectEntry(CharacterType.Mireya, "Mireya", "MireyaDesc");
        e.password.AddRange(new[] { InputKey.Up, InputKey.Down, InputKey.B });
        bool any = false;
        // The |= operator still calls DetectPassword after a match, so each key reaches the entry.
        // A wrong key clears the progress and does not count as a new first key: in up, up, down,
        // B the second up only resets, and down, B then match nothing. A leading left has no
        // progress to clear, so up, down, B after it matches.
        foreach (InputKey k in typed) any |= e.DetectPassword(k);
        Assert.Equal(matched, any);
    }

    [Fact]
    public void An_empty_code_never_matches()
    {
        var e = new SelectEntry(CharacterType.Mireya, "Mireya", "MireyaDesc");
        // Without this rule an entry that has no code would count as complete on any key.
        foreach (InputKey k in Enum.GetValues<InputKey>()) Assert.False(e.DetectPassword(k));
    }

    /// <summary>Types a fighter's designer code with player 1's keys.</summary>
    void Type(CharacterType fighter)
    {
        // A key that is not a direction is typed as K, which is B, so a code using another button
        // would need its own arm here.
        foreach (InputKey k in UnlockCodes.Load()[fighter])
            fe.Tap(k switch
            {
                InputKey.Up => KeyCode.W,
                InputKey.Down => KeyCode.S,
                InputKey.Left => KeyCode.A,
                InputKey.Right => KeyCode.D,
                _ => KeyCode.K,
            }, 1);
    }

    [Fact]
    public void A_code_typed_on_the_select_reveals_its_fighter_and_a_second_keeps_the_first()
    {
        Open(1);
        Type(CharacterType.Mireya);
        Assert.True(select.isMireyaShowing);
        Assert.Equal(new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.Mireya }, select.characters);
        Assert.True(select.Entry(CharacterType.Mireya)!.portrait!.activeSelf);
        Type(CharacterType.VelkaEvo);
        // The column keeps an order of its own: VelkaEvo stands ahead of Mireya although its code
        // was typed later.
        Assert.Equal(new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.VelkaEvo, CharacterType.Mireya }, select.characters);
        // Each listed fighter needs a head pose, so the two lists have to grow together.
        Assert.Equal(select.characters.Count, select.headPoses.Count);
    }

    [Fact]
    public void A_code_typed_after_a_pick_does_nothing()
    {
        Open(2);
        // With one player this pick would close the select; with two it stays open, and the code
        // has to be refused there.
        fe.Tap(KeyCode.J);
        Type(CharacterType.Mireya);
        Assert.False(select.isMireyaShowing);
    }

    [Fact]
    public void A_fighter_saved_as_unlocked_is_in_the_column_after_the_base_fighters()
    {
        // The unlock is made through the world's settings, so it is saved before the select is
        // shown.
        Open(1, saved: _ => SaveManager.UnlockCharacter((int)CharacterType.Remko));
        Assert.Equal(new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.Remko }, select.characters);
        Assert.True(select.isRemkoShowing);
    }

    [Fact]
    public void Every_designer_code_loads_and_reveals_only_its_own_fighter()
    {
        Dictionary<CharacterType, InputKey[]> codes = UnlockCodes.Load();
        Assert.Equal(9, codes.Count);
        Assert.DoesNotContain(fe.world.log.lines, l => l.Contains("UnlockCodes", StringComparison.Ordinal));
        foreach (CharacterType fighter in codes.Keys)
        {
            // A revealed fighter stays in the column, so each code gets a new world; otherwise the
            // fighters would add up.
            Open(1);
            Type(fighter);
            Assert.Equal(new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, fighter }, select.characters);
        }
    }

    [Fact]
    public void In_the_boss_rush_the_game_starts_51_fixed_steps_after_the_last_pick_without_the_map()
    {
        Open(1);
        fe.config.gameMode = GameMode.BossRush;
        // Tapped on the device and run for a single frame, so that the step index is read close to
        // the pick. The range leaves one step of room because frames and fixed steps do not line
        // up.
        fe.device.Tap(KeyCode.J);
        fe.world.Frames(1);
        long pickedAt = fe.scene.time.fixedStepIndex;
        Assert.True(fe.RunUntil(() => fe.ui.current != PanelType.SelectPlayer, 300));
        Assert.Equal(PanelType.Stage, fe.ui.current);
        Assert.InRange(fe.scene.time.fixedStepIndex - pickedAt, 51, 52);
    }
}
