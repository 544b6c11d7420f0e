/*
 * Drives the talk box frame by frame and checks what it shows, plays and calls back. Start hands
 * it a talk, which goes from Caculating through Printing to Waiting for each typed line; a confirm
 * in Waiting leads to the next line, to a branch or to Closed. RunUntil steps the world to a
 * wanted state, and Frames turns characters and print intervals into expected frame counts.
 * SoundLog takes over the audio backend to count clips by name. The key tests near the end go
 * through InputController instead of calling the panel directly.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using TalkState = JusticeRoad.Game.TalkPanel.TalkPanelState;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The talk box as a cut scene uses it: the HUD in its talk state, a talk started with an
/// end callback, the players' keys through their input controllers, on the 1/60 s test frame.
/// Every sound the box plays is counted by clip.</summary>
public sealed class TalkPanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so SoundLog installs itself as the audio
    /// backend after the world is built.
    /// </summary>
    readonly GameWorld world = new(players: 3);
    readonly SoundLog sounds = new();
    readonly TalkPanel talk;
    readonly RawInputData record = new();
    /// <summary>
    /// How often the end callback has run. Tests compare it with 0 or 1 to catch a call that is
    /// early, missing or doubled.
    /// </summary>
    int ends;

    /// <summary>
    /// Each sound gets a clip name of its own, because SoundLog tells sounds apart by name alone.
    /// The panel is fetched once the HUD is in its talk state.
    /// </summary>
    public TalkPanelTests()
    {
        world.hud.SwitchState(HudState.Talk);
        talk = TalkPanel.inst!;
        Sfx sfx = Sfx.inst!;
        sfx.onTalk = sounds.Clip("Talk");
        sfx.onText = sounds.Clip("Text");
        sfx.onBonus = sounds.Clip("Bonus");
        sfx.onSelect = sounds.Clip("Select");
    }

    public void Dispose()
    {
        world.Dispose();
        sounds.Dispose();
    }

    /// <summary>Starts a talk (line breaks written as "|") and counts its end callbacks.</summary>
    void Start(string content, params Talk[] branches)
    {
        // Without branches the array is empty, and the talk closes after its last line instead of
        // offering a choice.
        var t = new Talk(content.Replace('|', '\n')) { Branches = branches };
        talk.StartTalk(t, () => ends++);
    }

    /// <summary>
    /// The result tells whether the state came within maxFrames, so callers assert it; otherwise a
    /// stuck talk would show up only in some later check.
    /// </summary>
    bool RunUntil(TalkState state, int maxFrames = 3000) => world.RunUntil(() => talk.state == state, maxFrames);

    /// <summary>Frames from the start of typing until the line is done.</summary>
    int TypingFrames()
    {
        // In the middle of a line this is already met, and the count then covers only the
        // characters still to come.
        Assert.True(RunUntil(TalkState.Printing));
        int frames = 0;
        // The cap of 5000 frames ends the loop if typing never finishes. The state check below
        // then fails, where the test would otherwise hang.
        while (talk.state == TalkState.Printing && frames < 5000)
        {
            world.Frames(1);
            frames++;
        }
        Assert.Equal(TalkState.Waiting, talk.state);
        return frames;
    }

    /// <summary>Rendered frames of n characters at an interval of fixed-step lengths.</summary>
    static double Frames(int characters, int interval) => characters * interval * GameTime.fixedDeltaTime * 60.0;

    void Confirm() => talk.OnConfirmed();

    // ---------------------------------------------------------------- tags

    public enum Sound { None, Talk, Text }

    /// <summary>One line, with the colour, sound and text it is typed with; speaker colours are
    /// given by their index, -1 for white.</summary>
    [Theory]
    [InlineData("[B]Boss speaks", "Boss speaks", -1, Sound.Talk)]
    [InlineData("[I]Information", "Information", -1, Sound.Text)]
    [InlineData("[P][BRASK]Brask speaks", "Brask speaks", 0, Sound.Text)]
    [InlineData("[TOVIN][P]Tovin speaks", "Tovin speaks", 1, Sound.Text)]
    [InlineData("[P][GORVATH]Gorvath", "Gorvath", 2, Sound.Text)]
    [InlineData("[P][QUORRO]Quorro", "Quorro", 3, Sound.Text)]
    [InlineData("[P][VELKA]Velka", "Velka", 4, Sound.Text)]
    [InlineData("[P][DRUMMET]Drummet", "Drummet", 5, Sound.Text)]
    [InlineData("[P][TRONDEL]Trondel", "Trondel", 6, Sound.Text)]
    [InlineData("[P][KAZRAN]Kazran", "Kazran", 7, Sound.Text)]
    [InlineData("[P][MIREYA]Mireya", "Mireya", 8, Sound.Text)]
    [InlineData("[P][FAUSK]Fausk", "Fausk", 9, Sound.Text)]
    [InlineData("[P][REMKO]Remko", "Remko", 10, Sound.Text)]
    [InlineData("[P][ZUBERG]Zuberg", "Zuberg", 11, Sound.Text)]
    [InlineData("[S][B]Silent boss", "Silent boss", -1, Sound.None)]
    [InlineData("[S][BRASK][P]Silent Brask", "Silent Brask", 0, Sound.None)]
    [InlineData("[B]Twice [B]tagged", "Twice tagged", -1, Sound.Talk)]
    [InlineData("[P][TOVIN][BRASK]First in the order", "[TOVIN]First in the order", 0, Sound.Text)]
    public void Each_tag_gives_its_line_a_colour_and_a_sound(string line, string typed, int speaker, Sound sound)
    {
        // The kind tag and the speaker tag may come in either order, as in [P][BRASK] and
        // [TOVIN][P]. With two speaker tags one is taken, by the order of the speakers and not of
        // the line: [TOVIN][BRASK] gives Brask's colour and leaves "[TOVIN]" to be typed as text.
        Start(line);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal(typed, talk.content!.text);
        Color32 expected = speaker < 0 ? Color32.white : talk.playerColors[speaker];
        Assert.Equal(expected, talk.content.color);
        // Spaces are typed without a sound, so the 11 characters of "Boss speaks" play 10 times.
        // Brackets left in the text count as letters. The clip that is not expected must stay at
        // 0, and for a line with [S] both must.
        int letters = typed.Replace(" ", "").Length;
        Assert.Equal(sound == Sound.Talk ? letters : 0, sounds.Count("Talk"));
        Assert.Equal(sound == Sound.Text ? letters : 0, sounds.Count("Text"));
    }

    [Fact]
    public void The_speaker_colours_are_the_designers_and_tell_the_players_apart()
    {
        TalkBoxConfig look = TalkBoxConfig.Load();
        Assert.Equal(look.speakerColors, talk.playerColors);
        // The set drops equal colours, so a count below the number of speakers means that two of
        // them share one. White is ruled out as well, since lines without a speaker are shown in
        // it.
        Assert.Equal(TalkTags.speakers.Length, new HashSet<Color32>(talk.playerColors).Count);
        Assert.DoesNotContain(Color32.white, talk.playerColors);
    }

    /// <summary>
    /// Tags are matched by case, and a speaker tag without [P] is no tag at all. In the last case
    /// the valid [B] is still taken off, and only the unfinished bracket stays in the text.
    /// </summary>
    [Theory]
    [InlineData("[X]Hello", "[X]Hello")]
    [InlineData("[BRASK]Hello", "[BRASK]Hello")]
    [InlineData("[b]lower case", "[b]lower case")]
    [InlineData("[B]Open [bracket", "Open [bracket")]
    public void A_bad_or_unknown_tag_is_logged_and_typed_as_text(string line, string typed)
    {
        Start(line);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal(typed, talk.content!.text);
        // Looking for the typed text in the same log entry ties the complaint to this line.
        Assert.Contains(world.log.lines, l => l.Contains("Unknown tag", StringComparison.Ordinal) && l.Contains(typed, StringComparison.Ordinal));
    }

    [Fact]
    public void A_line_without_a_speaker_tag_keeps_the_colour_and_sound_of_the_line_before_across_talks()
    {
        Start("[P][TOVIN]Go|Then");
        Assert.True(RunUntil(TalkState.Waiting));
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Then", talk.content!.text);
        Assert.Equal(talk.playerColors[1], talk.content.color);
        // "Go" and "Then" make 2 + 4 = 6, so the untagged second line played the text sound too.
        Assert.Equal(6, sounds.Count("Text"));
        talk.OnConfirmed();

        // "[S]" silences every following line until a tag sets a sound again.
        Start("[S][B]Quiet|Still quiet|[P][GORVATH]Loud");
        Assert.True(RunUntil(TalkState.Waiting));
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting));
        // The count is still 6, as neither quiet line added a sound, while [B] has turned the
        // colour white for both. "Loud" then adds 4 and makes it 10.
        Assert.Equal((Color32.white, 6), (talk.content.color, sounds.Count("Text")));
        Assert.Equal(0, sounds.Count("Talk"));
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal((talk.playerColors[2], 10), (talk.content.color, sounds.Count("Text")));
    }

    [Fact]
    public void Life_refills_every_living_player_after_its_line_and_plays_the_bonus_sound()
    {
        AvatarController a = world.AddFighter(Gang.Justice, 0f), b = world.AddFighter(Gang.Justice, 1f);
        world.Frames(1);
        a.maxHp = b.maxHp = 64;
        a.hp = 10;
        b.hp = 30;
        Start("[BRASK][P][L]Take a breath");
        Assert.True(RunUntil(TalkState.Printing));
        // Nothing may be refilled while the line is still being typed; the refill belongs to the
        // step from Printing to Waiting.
        Assert.Equal((10, 30), (a.hp, b.hp));
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal((64, 64), (a.hp, b.hp));
        // One sound for the line, although two players were refilled.
        Assert.Equal(1, sounds.Count("Bonus"));
    }

    // ---------------------------------------------------------------- typing, speed-up, confirm, skip

    [Theory]
    [InlineData("[B]Hello", 5)]
    [InlineData("[B]A much longer line", 18)]
    [InlineData("[B]X", 1)]
    public void A_line_types_at_eleven_fixed_step_lengths_a_character(string line, int characters)
    {
        Start(line);
        int frames = TypingFrames();
        // "Hello" has 5 characters, so 5 * 11 = 55 step lengths, which Frames converts to rendered
        // frames. The range allows for fixed steps and frames not lining up exactly.
        Assert.InRange(frames, Frames(characters, 11) - 1, Frames(characters, 11) + 2);
    }

    [Fact]
    public void While_typing_the_widget_shows_one_more_character_every_eleven_fixed_step_lengths()
    {
        Start("[B]ABCDEFGH");
        Assert.True(RunUntil(TalkState.Printing));
        // The extra frame makes sure that the interval of "C" has passed. Two more intervals from
        // there bring "D" and "E", and not yet "F".
        world.Frames((int)Frames(3, 11) + 1);
        Assert.Equal("ABC", talk.content!.text);
        world.Frames((int)Frames(2, 11));
        Assert.Equal("ABCDE", talk.content.text);
    }

    [Fact]
    public void Holding_from_the_start_of_a_line_types_it_at_one_fixed_step_length_a_character()
    {
        Start("[B]Forty characters make this line go long");
        Assert.True(RunUntil(TalkState.Printing));
        talk.OnFasten(PlayerConsole.P2, true);
        int frames = TypingFrames();
        // The text is 39 characters long, spaces included, whatever its words say. At the fast
        // interval that makes 39 step lengths instead of 39 * 11 = 429.
        Assert.InRange(frames, Frames(39, 1) - 1, Frames(39, 1) + 3);
    }

    [Fact]
    public void Letting_go_mid_line_types_only_the_rest_at_the_normal_speed()
    {
        Start("[B]ABCDEFGHIJKLMNOPQRST");
        Assert.True(RunUntil(TalkState.Printing));
        talk.OnFasten(PlayerConsole.P1, true);
        world.Frames((int)Frames(10, 1) + 1);
        // The number of letters shown can be one off from 10, so it is read back and the rest
        // worked out from it. With 10 shown, the other 10 have to take 10 * 11 = 110 step lengths
        // after the release.
        int shown = talk.content!.text.Length;
        Assert.InRange(shown, 9, 11);
        talk.OnFasten(PlayerConsole.P1, false);
        int frames = TypingFrames();
        Assert.InRange(frames, Frames(20 - shown, 11) - 1, Frames(20 - shown, 11) + 2);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_speed_key_held_one_frame_in_every_few_still_types_the_line_and_faster(int every)
    {
        const string line = "ABCDEFGHIJKL";
        Start("[B]" + line);
        Assert.True(RunUntil(TalkState.Printing));
        int frames = 0;
        while (talk.state == TalkState.Printing && frames < 5000)
        {
            // With every at 4 the key is down on frames 0, 4, 8 and so on, and up between them, so
            // the speed keeps changing in the middle of a character. If each change restarted the
            // wait for the next character, the line could stall.
            talk.OnFasten(PlayerConsole.P1, frames % every == 0);
            world.Frames(1);
            frames++;
        }
        Assert.Equal(TalkState.Waiting, talk.state);
        Assert.Equal(line, talk.content!.text);
        // Each held frame brings a character, so the line comes well before its normal time.
        Assert.True(frames < Frames(line.Length, 11) / 2, frames + " frames");
    }

    [Fact]
    public void Two_players_holding_keep_the_speed_until_the_last_lets_go()
    {
        Start("[B]ABCDEFGHIJKLMNOPQRSTUVWXYZ");
        Assert.True(RunUntil(TalkState.Printing));
        talk.OnFasten(PlayerConsole.P1, true);
        talk.OnFasten(PlayerConsole.P2, true);
        // A repeated hold must not enter P2 twice, or a single release would leave an entry behind
        // and the speed stuck at fast.
        talk.OnFasten(PlayerConsole.P2, true);
        Assert.Equal(new[] { PlayerConsole.P1, PlayerConsole.P2 }, talk.fastingPlayers);
        talk.OnFasten(PlayerConsole.P1, false);
        // A player who never held lets go of nothing.
        talk.OnFasten(PlayerConsole.P3, false);
        Assert.Equal(NarrativeDisplayer.fastInterval, talk.printInterval);
        talk.OnFasten(PlayerConsole.P2, false);
        Assert.Equal(NarrativeDisplayer.normalInterval, talk.printInterval);
        Assert.Empty(talk.fastingPlayers);
    }

    [Fact]
    public void A_line_done_at_speed_leaves_the_next_line_of_the_talk_fast_and_the_next_talk_normal()
    {
        Start("[B]ABCDE|FGHIJ");
        Assert.True(RunUntil(TalkState.Printing));
        talk.OnFasten(PlayerConsole.P1, true);
        TypingFrames();
        // Finishing a line empties the list of holders but leaves printInterval fast. The release
        // further down therefore finds no holder to remove and doesn't bring the normal speed
        // back; StartTalk does that for the next talk.
        Assert.Empty(talk.fastingPlayers);
        Confirm();
        // The key let go during the next line: that player is no longer holding, so nothing changes.
        Assert.True(RunUntil(TalkState.Printing));
        talk.OnFasten(PlayerConsole.P1, false);
        Assert.InRange(TypingFrames(), Frames(5, 1) - 1, Frames(5, 1) + 3);
        Confirm();
        Assert.Equal(TalkState.Closed, talk.state);

        Start("[B]ABCDE");
        Assert.Equal(NarrativeDisplayer.normalInterval, talk.printInterval);
        Assert.InRange(TypingFrames(), Frames(5, 11) - 1, Frames(5, 11) + 2);
    }

    [Fact]
    public void Before_any_line_asking_for_speed_logs_it_and_keeps_the_normal_speed()
    {
        // No talk has been started, so there is no line to speed up. The refused request must not
        // leave a holder behind either.
        talk.OnFasten(PlayerConsole.P1, true);
        Assert.True(world.log.Contains("No line True"));
        Assert.Equal(NarrativeDisplayer.normalInterval, talk.printInterval);
        Assert.Empty(talk.fastingPlayers);
    }

    [Fact]
    public void A_two_line_talk_shows_the_second_line_on_a_confirm_and_closes_on_the_next_calling_back_once()
    {
        Start("[B]One|[B]Two");
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("One", talk.content!.text);
        Assert.True(talk.continueMark!.activeSelf);
        Confirm();
        // The confirm changes the state and hides the mark within the call itself; the typing of
        // the next line starts in a later frame.
        Assert.Equal(TalkState.Caculating, talk.state);
        Assert.False(talk.continueMark.activeSelf);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Two", talk.content.text);
        Confirm();
        Assert.Equal(TalkState.Closed, talk.state);
        Assert.Equal(1, ends);
        Assert.False(talk.gameObject.activeSelf);
        Assert.Equal("", talk.content.text);
        // The talk is closed by now, so one more confirm must not run the callback again.
        Confirm();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_confirm_while_the_line_is_split_off_or_typed_does_nothing()
    {
        Start("[B]One|[B]Two");
        // StartTalk leaves the panel in Caculating until the world steps on. Had one of the two
        // confirms been taken, "One" would be passed over and the last check would fail.
        Assert.Equal(TalkState.Caculating, talk.state);
        Confirm();
        Assert.True(RunUntil(TalkState.Printing));
        Confirm();
        Assert.Equal(TalkState.Printing, talk.state);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("One", talk.content!.text);
    }

    [Theory]
    [InlineData(TalkState.Caculating)]
    [InlineData(TalkState.Printing)]
    [InlineData(TalkState.Waiting)]
    public void Skipping_closes_the_talk_in_any_state(TalkState at)
    {
        // The branches are there to show that a skip ends the whole talk and takes neither of
        // them.
        Start("[B]One|[B]Two", new Talk("Yes"), new Talk("No"));
        Assert.True(RunUntil(at));
        talk.OnSkipped();
        Assert.Equal((TalkState.Closed, 1), (talk.state, ends));
        // Typing that was under way before the skip must not write into the closed box or reopen
        // it, so the world runs on for a while before the second look.
        world.Frames(200);
        Assert.Equal(("", TalkState.Closed), (talk.content!.text, talk.state));
    }

    [Fact]
    public void Pausing_stops_the_typing()
    {
        Start("[B]ABCDEFGH");
        Assert.True(RunUntil(TalkState.Printing));
        world.Frames(30);
        string shown = talk.content!.text;
        // The world still steps 300 frames at a time scale of 0, so the text stands still because
        // typing follows scaled time. Setting the scale back to 1 lets the same line finish.
        world.scene.time.timeScale = 0f;
        world.Frames(300);
        Assert.Equal(shown, talk.content.text);
        world.scene.time.timeScale = 1f;
        Assert.True(RunUntil(TalkState.Waiting));
    }

    // ---------------------------------------------------------------- choices

    [Fact]
    public void At_the_last_line_of_a_talk_with_a_choice_the_yes_cursor_shows_and_confirm_takes_the_branch_under_it()
    {
        // The first branch belongs to selectors[0], the yes, and the second to selectors[1], the
        // no.
        Start("[B]Question?", new Talk("[B]Said yes"), new Talk("[B]Said no"));
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.True(talk.items!.activeSelf);
        Assert.True(talk.selectors[0]!.activeSelf);
        Assert.False(talk.selectors[1]!.activeSelf);
        Assert.False(talk.continueMark!.activeSelf);

        talk.SwitchSelector();
        Assert.Equal((false, true), (talk.selectors[0]!.activeSelf, talk.selectors[1]!.activeSelf));
        // Two more switches go back to yes and on to no, so the cursor wraps around and three
        // switches in all end on the second branch.
        talk.SwitchSelector();
        talk.SwitchSelector();
        Assert.Equal(3, sounds.Count("Select"));
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Said no", talk.content!.text);
        Assert.False(talk.items.activeSelf);
        // A branch carries the same talk on, so the callback waits until the branch itself has
        // ended.
        Assert.Equal(0, ends);
        Confirm();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_choice_is_offered_only_at_the_talks_last_line()
    {
        Start("[B]First|[B]Question?", new Talk("[B]Yes"), new Talk("[B]No"));
        Assert.True(RunUntil(TalkState.Waiting));
        // With a line still to come, the continue mark shows in place of the choice, even though
        // the talk has branches.
        Assert.False(talk.items!.activeSelf);
        Assert.True(talk.continueMark!.activeSelf);
    }

    [Fact]
    public void In_the_area_1_talk_No_then_Yes_asks_the_first_question_again()
    {
        NarrativeConfig.Init();
        talk.StartTalk(NarrativeConfig.boss1, () => ends++);
        // Confirms line after line until the last one of the block is waiting, moves the cursor
        // for a no, confirms, and returns the first line of the branch. For a yes it leaves the
        // cursor alone, so it relies on each question opening on yes.
        string Answer(bool yes)
        {
            while (!talk.IsBlockEnd() || talk.state != TalkState.Waiting)
            {
                Assert.True(RunUntil(TalkState.Waiting));
                if (!talk.IsBlockEnd()) Confirm();
            }
            if (!yes) talk.SwitchSelector();
            Confirm();
            Assert.True(RunUntil(TalkState.Waiting));
            return talk.current;
        }

        Answer(false);
        // Wrapping puts line breaks into current where the text has spaces, so they are turned
        // back before the comparison.
        Assert.Equal(TextManager.Get("Boss01Talk05").Split('\n')[0], talk.current.Replace('\n', ' '));
        Answer(true);
        Assert.Equal(TextManager.Get("Boss01Talk02").Split('\n')[0], talk.current.Replace('\n', ' '));
        Assert.Equal(0, ends);
    }

    // ---------------------------------------------------------------- empty lines

    [Fact]
    public void An_empty_talk_is_done_at_once_and_a_confirm_closes_it()
    {
        Start("");
        // The limit of 10 frames shows that a line without characters goes on to Waiting with no
        // typing time of its own.
        Assert.True(RunUntil(TalkState.Waiting, 10));
        Assert.True(world.log.Contains("void line!"));
        Assert.True(talk.continueMark!.activeSelf);
        Confirm();
        Assert.Equal((TalkState.Closed, 1), (talk.state, ends));
    }

    /// <summary>
    /// A line left empty as written and one that holds only tags come to the same: nothing is
    /// typed, yet the line isn't passed over and takes a confirm of its own.
    /// </summary>
    [Theory]
    [InlineData("[B]One||[B]Three")]
    [InlineData("[B]One|[S][B]|[B]Three")]
    public void An_empty_line_inside_a_talk_waits_for_its_confirm_as_a_line_would(string content)
    {
        Start(content);
        Assert.True(RunUntil(TalkState.Waiting));
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting, 10));
        Assert.Equal("", talk.content!.text);
        Confirm();
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Three", talk.content.text);
    }

    // ---------------------------------------------------------------- damage

    (AvatarController enemy1, AvatarController enemy2, AvatarController player) DamageScene()
    {
        AvatarController e1 = world.AddFighter(Gang.Crowfang, 2f), e2 = world.AddFighter(Gang.Crowfang, 3f);
        AvatarController p = world.AddFighter(Gang.Justice, 0f);
        world.Frames(1);
        // Both enemies start from 40, so a hit of 8 shows as 32 on each of them.
        e1.hp = e2.hp = 40;
        return (e1, e2, p);
    }

    [Fact]
    public void A_damage_line_hurts_every_enemy_after_ten_steps_and_advances_by_itself_twenty_later()
    {
        var (e1, e2, p) = DamageScene();
        Start("[B]Take this![DAMAGE]|[B]Next");
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Take this!", talk.content!.text);
        // Stops one frame short of the delay, when the hit must not have come yet. The two frames
        // after the check carry the world past it.
        world.Frames((int)Frames(1, NarrativeDisplayer.damageDelaySteps) - 1);
        Assert.Equal(40, e1.hp);
        world.Frames(2);
        Assert.Equal((32, 32), (e1.hp, e2.hp));
        // Both enemies are hit, and the one added last ends up as the player's opponent.
        Assert.Same(e2, p.opponent);
        Assert.Equal(TalkState.Waiting, talk.state);
        world.Frames((int)Frames(1, NarrativeDisplayer.damageRecoverSteps) + 1);
        Assert.Equal(TalkState.Caculating, talk.state);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("Next", talk.content.text);
    }

    [Fact]
    public void A_damage_line_confirmed_early_never_confirms_a_later_line()
    {
        var (e1, _, _) = DamageScene();
        Start("[B]Hit[DAMAGE]|[B]AB|[B]Third");
        Assert.True(RunUntil(TalkState.Waiting));
        Confirm();
        // The next line is short: it is done and waiting when the damage's advance comes due.
        talk.printInterval = NarrativeDisplayer.fastInterval;
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal("AB", talk.content!.text);
        // Runs past the whole delay and recovery, 10 + 20 steps. The hit still falls although its
        // line is gone, taking 40 to 32, but the advance that belonged to that line must not
        // confirm "AB".
        world.Frames((int)Frames(1, NarrativeDisplayer.damageDelaySteps + NarrativeDisplayer.damageRecoverSteps) + 5);
        Assert.Equal(32, e1.hp);
        Assert.Equal(TalkState.Waiting, talk.state);
        Assert.Equal("AB", talk.content.text);
    }

    [Fact]
    public void A_damage_advance_at_the_talks_end_closes_it_once()
    {
        DamageScene();
        Start("[B]Last words[DAMAGE]");
        // No confirm is given here: the advance that comes with the damage has to close the talk,
        // and the callback runs once for it.
        Assert.True(RunUntil(TalkState.Closed));
        Assert.Equal(1, ends);
    }

    // ---------------------------------------------------------------- language

    [Theory]
    [InlineData(GameLanguage.English, "[B]Mixed Case", "MIXED CASE")]
    [InlineData(GameLanguage.Auto, "[B]Mixed Case", "Mixed Case")]
    [InlineData(GameLanguage.Finnish, "[B]Äiti ja isä", "Äiti ja isä")]
    public void Only_the_saved_choice_of_English_shows_the_talk_in_capitals(GameLanguage language, string line, string typed)
    {
        // Auto stays in mixed case, so the capitals hang on the saved value and not on the
        // language the texts are in. The Finnish case also shows that Ä and ä come through
        // unchanged.
        world.config.language = (int)language;
        Start(line);
        Assert.True(RunUntil(TalkState.Waiting));
        Assert.Equal(typed, talk.content!.text);
    }

    [Fact]
    public void A_long_line_is_broken_at_spaces_to_the_boxs_width_before_it_is_typed()
    {
        Start("[B]The quick brown fox jumps over the lazy dog and keeps on running down the road");
        Assert.True(RunUntil(TalkState.Printing));
        // The whole wrapped line is in current while typing has only begun. Were it wrapped as it
        // is typed, a word could start on one row and jump to the next.
        Assert.Equal(TextWrap.Wrap("The quick brown fox jumps over the lazy dog and keeps on running down the road", TalkBoxBuilder.columns), talk.current);
        Assert.True(RunUntil(TalkState.Waiting));
        foreach (string row in talk.content!.text.Split('\n')) Assert.True(row.Length <= TalkBoxBuilder.columns, row);
    }

    // ---------------------------------------------------------------- the players' keys

    InputController Controller(PlayerConsole p)
    {
        InputController c = world.scene.CreateObject("Keys" + p).AddComponent<InputController>();
        c.player = p;
        return c;
    }

    /// <summary>
    /// The one record is cleared and refilled on each call, so a test passes the result on before
    /// it asks for another. Called without keys, it gives an input with nothing pressed or held.
    /// </summary>
    InputData Keys(params (InputKey key, KeyState state)[] keys)
    {
        record.Clear();
        foreach (var (key, state) in keys) record.Add(key, KeyCode.None, state);
        return new InputData(record, true);
    }

    const KeyState P = KeyState.OnPress, S = KeyState.Stay;

    [Fact]
    public void In_the_talk_state_the_keys_confirm_switch_speed_up_and_skip_and_never_reach_the_fighter_or_the_pause()
    {
        InputController p1 = Controller(PlayerConsole.P1), p2 = Controller(PlayerConsole.P2);
        // A count of 2 takes in both controllers, so P1 and P2 are heard.
        world.config.player = 2;
        Start("[B]ABCDEFGH|[B]Choose", new Talk("[B]Yes"), new Talk("[B]No"));
        Assert.True(RunUntil(TalkState.Printing));

        // Held A speeds the line up; a held turbo key alone does not, but keeps it up.
        p2.OnStageInput(Keys((InputKey.Turbo_A, S)));
        Assert.Empty(talk.fastingPlayers);
        p2.OnStageInput(Keys((InputKey.A, S)));
        Assert.Equal(new[] { PlayerConsole.P2 }, talk.fastingPlayers);
        p2.OnStageInput(Keys((InputKey.Turbo_B, S)));
        Assert.Single(talk.fastingPlayers);
        // An input without keys is how the panel learns that P2 has let go.
        p2.OnStageInput(Keys());
        Assert.Empty(talk.fastingPlayers);

        Assert.True(RunUntil(TalkState.Waiting));
        p1.OnStageInput(Keys((InputKey.B, P)));
        Assert.Equal(TalkState.Caculating, talk.state);
        Assert.True(RunUntil(TalkState.Waiting));
        // The second line is the talk's last, so the choice is open and Right moves the cursor to
        // no.
        p1.OnStageInput(Keys((InputKey.Right, P)));
        Assert.True(talk.selectors[1]!.activeSelf);
        // Start would pause the game outside a talk; here it skips the talk, and the pause check
        // below shows that the key went no further.
        p1.OnStageInput(Keys((InputKey.Start, P)));
        Assert.Equal((TalkState.Closed, 1), (talk.state, ends));
        Assert.False(world.game.isPaused);
    }

    [Fact]
    public void A_player_outside_the_player_count_is_not_heard_by_the_talk_box()
    {
        InputController p3 = Controller(PlayerConsole.P3);
        world.config.player = 2;
        Start("[B]Hello");
        Assert.True(RunUntil(TalkState.Waiting));
        p3.OnStageInput(Keys((InputKey.A, P)));
        // From a player who is heard, Start would close the talk, so a panel still in Waiting
        // shows that the input was dropped.
        p3.OnStageInput(Keys((InputKey.Start, P)));
        Assert.Equal(TalkState.Waiting, talk.state);
    }

    [Fact]
    public void Left_or_right_without_a_choice_moves_nothing()
    {
        InputController p1 = Controller(PlayerConsole.P1);
        Start("[B]Hello");
        Assert.True(RunUntil(TalkState.Waiting));
        p1.OnStageInput(Keys((InputKey.Left, P)));
        // A talk without branches has no cursor to move, so neither the select sound nor the
        // second selector may react.
        Assert.Equal(0, sounds.Count("Select"));
        Assert.False(talk.selectors[1]!.activeSelf);
    }
}

/// <summary>Counts the sounds played, by clip name, on a silent backend.</summary>
public sealed class SoundLog : IAudioBackend, IDisposable
{
    /// <summary>
    /// Does the playing itself: SoundLog counts a clip and passes the call on, so the caller still
    /// gets a voice back.
    /// </summary>
    readonly SilentAudioBackend inner = new();
    readonly Dictionary<string, int> played = new();

    /// <summary>
    /// Sounds are counted from construction on, because that is when the log becomes the audio
    /// backend.
    /// </summary>
    public SoundLog() => Audio.backend = this;

    public string name => "count";

    public AudioClip Clip(string clipName) => AudioClip.Silence(clipName, 0.01f, 1000);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        // Counts each start of a clip. Count gives 0 for a name not heard before, so the first
        // play stores 1.
        played[clip.name] = Count(clip.name) + 1;
        return inner.Play(clip, volume, loop);
    }

    public void Update(float unscaledDelta) => inner.Update(unscaledDelta);

    /// <summary>
    /// A clip that was never played gives 0 and no error, so tests can ask for sounds that must be
    /// absent.
    /// </summary>
    public int Count(string clipName) => played.GetValueOrDefault(clipName);

    /// <summary>
    /// The backend is static, so without this reset a later test would go on playing into this log.
    /// </summary>
    public void Dispose() => Audio.Reset();
}
