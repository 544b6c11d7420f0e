/*
 * Checks the talks that NarrativeConfig builds from the state of the game: who plays, who is
 * alive, who is hurt and what is unlocked. A test first sets that state, through Side for the
 * player slots and Member for fighters in the world, then calls Init, which fills the static
 * talks, and compares their content. Expected content is put together from tags and text keys,
 * with T fetching the wording, so rewording a line does not break a test. PlayerLineKey is also
 * asked directly for the key of one character's line.
 */
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

public sealed class NarrativeConfigTests : IDisposable
{
    /// <summary>
    /// The talks read their state from this world's registry, so it must exist before Init is
    /// called. It has three players, as Side fills three slots.
    /// </summary>
    readonly GameWorld world = new(players: 3);

    public void Dispose() => world.Dispose();

    static string T(string key) => TextManager.Get(key);

    /// <summary>Player slots by character; "-" is a slot whose player is out of lives.</summary>
    void Side(int players, params string[] slots)
    {
        // The count is set apart from the slots, so a case can fill three slots and still have one
        // player. Only the first slots, up to the count, should then speak.
        world.config.player = players;
        // All three slots are written each time. A slot not named is treated as "-", so nobody is
        // left alive in it by accident.
        for (int i = 0; i < 3; i++)
        {
            PlayerData data = world.registry.players[i];
            string who = i < slots.Length ? slots[i] : "-";
            // With no avatar in the slot, a player counts as living or not by life alone.
            data.avatar = null;
            data.life = who == "-" ? 0 : 3;
            // An empty slot keeps the character it had, so a line from it would show that its life
            // was not looked at.
            if (who != "-") data.character = Enum.Parse<CharacterType>(who);
        }
    }

    /// <summary>
    /// Puts a fighter on the players' side, apart from the player slots that Side fills. With the
    /// default hp of 64 it is at full life, and a lower hp makes it hurt.
    /// </summary>
    AvatarController Member(CharacterType type, int hp = 64)
    {
        AvatarController f = world.AddFighter(Gang.Justice, 0f);
        f.uiName = type;
        // One frame runs before hp is set, so that whatever the fighter sets up in it cannot
        // overwrite the values below.
        world.Frames(1);
        f.maxHp = 64;
        f.hp = hp;
        return f;
    }

    [Fact]
    public void One_player_playing_Brask_alone_answers_the_area_2_boss_once()
    {
        Side(1, "Brask");
        NarrativeConfig.Init();
        Assert.Equal("[B]" + T("Boss02Talk01") + "[BRASK][P]" + T("Boss02Talk02") + "[B]" + T("Boss02Talk06"), NarrativeConfig.boss2.content);
    }

    /// <summary>
    /// The first case fills three slots but has one player, so only Brask speaks. A "-" slot is
    /// passed over and the others keep their order. Tags can differ from the character's name:
    /// VelkaEvo speaks as VELKA and OndrisaEvo as DRUMMET. Lirelle and Paxten have no line here, so
    /// they add neither tag nor text.
    /// </summary>
    [Theory]
    [InlineData(1, "Brask,Tovin,Gorvath", "[BRASK][P]Boss02Talk02")]
    [InlineData(2, "Brask,Tovin,Gorvath", "[BRASK][P]Boss02Talk02 [TOVIN][P]Boss02Talk03")]
    [InlineData(3, "Brask,Tovin,Gorvath", "[BRASK][P]Boss02Talk02 [TOVIN][P]Boss02Talk03 [GORVATH][P]Boss02Talk04")]
    [InlineData(3, "-,Tovin,Gorvath", "[TOVIN][P]Boss02Talk03 [GORVATH][P]Boss02Talk04")]
    [InlineData(3, "Brask,-,Gorvath", "[BRASK][P]Boss02Talk02 [GORVATH][P]Boss02Talk04")]
    [InlineData(2, "VelkaEvo,OndrisaEvo", "[VELKA][P]Boss02Talk05 [DRUMMET][P]Boss02Talk07")]
    [InlineData(3, "TrondelEvo,KazranEvo,Mireya", "[TRONDEL][P]Boss02Talk08 [KAZRAN][P]Boss02Talk09 [MIREYA][P]Boss02Talk10")]
    [InlineData(3, "Fausk,Remko,ZubergEvo", "[FAUSK][P]Boss02Talk11 [REMKO][P]Boss02Talk12 [ZUBERG][P]Boss02Talk13")]
    [InlineData(2, "Quorro,Lirelle", "[QUORRO][P]QuorroTalk")]
    [InlineData(1, "Paxten", "")]
    public void The_area_2_talk_has_a_line_per_living_player_by_character(int players, string side, string lines)
    {
        Side(players, side.Split(','));
        NarrativeConfig.Init();
        Assert.Equal("[B]" + T("Boss02Talk01") + Lines(lines) + "[B]" + T("Boss02Talk06"), NarrativeConfig.boss2.content);
    }

    /// <summary>"TAGS KEY" pieces, space separated, into their built text.</summary>
    static string Lines(string pieces)
    {
        string built = "";
        foreach (string piece in pieces.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The key starts after the last bracket: in "[BRASK][P]Boss02Talk02" that bracket is
            // at index 9, so the tags are the first 10 characters and the rest is the key. An
            // empty string has no pieces and gives empty text.
            int key = piece.LastIndexOf(']') + 1;
            built += piece[..key] + T(piece[key..]);
        }
        return built;
    }

    /// <summary>
    /// One row per character, one column per talk; null means no line at all. Brask, Tovin and
    /// Gorvath share their lines for the bosses of areas 3 and 4 and have none in the ending. The
    /// OndrisaEvo row holds only while Fausk is not among the bosses, which a test further down
    /// covers.
    /// </summary>
    [Theory]
    [InlineData("Brask", "Boss02Talk02", "Boss03Talk02", "Boss04Talk03", "Boss05Talk03", null)]
    [InlineData("Tovin", "Boss02Talk03", "Boss03Talk02", "Boss04Talk03", "Boss05Talk04", null)]
    [InlineData("Gorvath", "Boss02Talk04", "Boss03Talk02", "Boss04Talk03", "Boss05Talk05", null)]
    [InlineData("Mireya", "Boss02Talk10", "Boss03Talk08", "Boss04Talk11", "Boss05Talk14", "End08")]
    [InlineData("Quorro", "QuorroTalk", "QuorroTalk", "QuorroTalk", "QuorroTalk", "QuorroTalk")]
    [InlineData("Fausk", "Boss02Talk11", "Boss03Talk09", "Boss04Talk12", "Boss05Talk15", "End09")]
    [InlineData("VelkaEvo", "Boss02Talk05", "Boss03Talk03", "Boss04Talk04", "Boss05Talk06", "End03")]
    [InlineData("OndrisaEvo", "Boss02Talk07", "Boss03Talk05", "Boss04Talk07", "Boss05Talk09", "End05")]
    [InlineData("TrondelEvo", "Boss02Talk08", "Boss03Talk06", "Boss04Talk08", "Boss05Talk10", "End06")]
    [InlineData("KazranEvo", "Boss02Talk09", "Boss03Talk07", "Boss04Talk10", "Boss05Talk13", "End07")]
    [InlineData("Remko", "Boss02Talk12", "Boss03Talk10", "Boss04Talk13", "Boss05Talk16", "End10")]
    [InlineData("ZubergEvo", "Boss02Talk13", "Boss03Talk11", "Boss04Talk14", "Boss05Talk17", "End11")]
    [InlineData("Lirelle", null, null, null, null, null)]
    public void Each_character_answers_each_boss_with_its_own_line(string who, string? boss2, string? boss3, string? boss4, string? boss5, string? ending)
    {
        CharacterType c = Enum.Parse<CharacterType>(who);
        Assert.Equal(boss2, NarrativeConfig.PlayerLineKey(c, NarrativeConfig.LineColumn.Boss2));
        Assert.Equal(boss3, NarrativeConfig.PlayerLineKey(c, NarrativeConfig.LineColumn.Boss3));
        Assert.Equal(boss4, NarrativeConfig.PlayerLineKey(c, NarrativeConfig.LineColumn.Boss4));
        Assert.Equal(boss5, NarrativeConfig.PlayerLineKey(c, NarrativeConfig.LineColumn.Boss5_3));
        Assert.Equal(ending, NarrativeConfig.PlayerLineKey(c, NarrativeConfig.LineColumn.Ending2));
    }

    [Fact]
    public void Each_talk_opens_with_its_tags_and_keys()
    {
        // VelkaEvo has the first slot, so her line comes first in each talk.
        Side(2, "VelkaEvo", "Brask");
        NarrativeConfig.Init();
        Assert.Equal("[B]" + T("Boss03Talk01") + Lines("[VELKA][P]Boss03Talk03 [BRASK][P]Boss03Talk02") + "[B]" + T("Boss03Talk04"), NarrativeConfig.boss3.content);
        Assert.Equal(Lines("[VELKA][P]Boss05Talk06 [BRASK][P]Boss05Talk03") + "[B]" + T("Boss05Talk07"), NarrativeConfig.boss5_3.content);
        // Brask has no ending line, so only VelkaEvo's stands between the two fixed texts. Each
        // piece here opens with its own [S].
        Assert.Equal("[S]" + T("End02") + Lines("[S][VELKA][P]End03") + "[S][B]" + T("End04"), NarrativeConfig.ending2.content);
        Assert.Equal("[B]" + T("Boss05Talk01"), NarrativeConfig.boss5_1.content);
        Assert.Equal("[B]" + T("Boss05Talk02"), NarrativeConfig.boss5_2.content);
        Assert.Equal("[B]" + T("Boss05Talk08"), NarrativeConfig.boss5_4.content);
        Assert.Equal("[B]" + T("Boss05Talk11"), NarrativeConfig.boss5_5.content);
        Assert.Equal("[B]" + T("Boss05Talk12"), NarrativeConfig.boss5_6.content);
        Assert.Equal("[I]" + T("Intro01"), NarrativeConfig.intro1.content);
        Assert.Equal("[S]" + T("Intro05"), NarrativeConfig.intro5.content);
        Assert.Equal("[S]" + T("End01"), NarrativeConfig.ending1.content);
        // Yes is branch 0 and No is branch 1; the tree test below reads Branches by the same
        // indexes.
        Assert.Equal(T("Yes"), NarrativeConfig.boss1.branchNames[0]);
        Assert.Equal(T("No"), NarrativeConfig.boss1.branchNames[1]);
    }

    [Fact]
    public void In_the_area_1_tree_No_then_Yes_asks_the_same_question_again()
    {
        NarrativeConfig.Init();
        Talk root = NarrativeConfig.boss1;
        Assert.Equal("[B]" + T("Boss01Talk01"), root.content);
        Talk yes = root.Branches[0], no = root.Branches[1];
        Assert.Equal(T("Boss01Talk02"), yes.content);
        Assert.Equal(T("Boss01Talk03"), yes.Branches[0].content);
        Assert.Equal(T("Boss01Talk04"), yes.Branches[1].content);
        Assert.Equal(T("Boss01Talk05"), no.content);
        // No leads back to the same node object, so the talk is a graph and not a strict tree:
        // code that walks it can reach one node by two ways.
        Assert.Same(yes, no.Branches[0]);
        Assert.Equal(T("Boss01Talk06"), no.Branches[1].content);
        Assert.Empty(yes.Branches[0].Branches);

        // Built again, the tree is made of the same nodes, filled again: a branch already held
        // still says what it said.
        NarrativeConfig.Init();
        Assert.Same(yes, NarrativeConfig.boss1.Branches[0]);
        Assert.Same(yes, NarrativeConfig.boss1.Branches[1].Branches[0]);
        Assert.Equal(T("Boss01Talk02"), yes.content);
    }

    [Fact]
    public void With_everyone_at_full_life_the_area_4_boss_offers_no_rest()
    {
        Side(1, "Brask");
        Member(CharacterType.Brask);
        NarrativeConfig.Init();
        // Talk01 is the text for a team at full life, and it has no branches, so there is nothing
        // to answer.
        Assert.Equal("[B]" + T("Boss04Talk01"), NarrativeConfig.boss4.content);
        Assert.Empty(NarrativeConfig.boss4.Branches);
    }

    /// <summary>
    /// The [L] tag goes on the line of the last living player, not of the last slot: in
    /// "Brask,Gorvath,-" Gorvath carries it. A single speaker carries it alone.
    /// </summary>
    [Theory]
    [InlineData(3, "Brask,-,Tovin", "[BRASK][P]Boss04Talk03 [TOVIN][P][L]Boss04Talk03")]
    [InlineData(3, "Brask,Gorvath,-", "[BRASK][P]Boss04Talk03 [GORVATH][P][L]Boss04Talk03")]
    [InlineData(2, "VelkaEvo,-", "[VELKA][P][L]Boss04Talk04")]
    [InlineData(1, "TrondelEvo", "[TRONDEL][P][L]Boss04Talk08")]
    [InlineData(2, "KazranEvo,ZubergEvo", "[KAZRAN][P]Boss04Talk10 [ZUBERG][P][L]Boss04Talk14")]
    public void A_hurt_team_may_rest_and_the_last_answer_refills_every_life(int players, string side, string lines)
    {
        Side(players, side.Split(','));
        // The hurt fighter is a Brask in each case, even where nobody plays Brask. So the offer of
        // rest depends on the fighters in the world, while the lines depend on the player slots.
        Member(CharacterType.Brask, hp: 10);
        NarrativeConfig.Init();
        Talk boss4 = NarrativeConfig.boss4;
        Assert.Equal("[B]" + T("Boss04Talk02"), boss4.content);
        // Branch 0 accepts the rest and holds the players' lines; branch 1 has only the boss's
        // reply.
        Assert.Equal(Lines(lines) + "[B]" + T("Boss04Talk05"), boss4.Branches[0].content);
        Assert.Equal("[B]" + T("Boss04Talk06"), boss4.Branches[1].content);
    }

    [Fact]
    public void Drummet_answers_the_area_4_boss_by_whether_Fausk_is_there()
    {
        // The key is worked out when asked for, without Init, so the same call gives another
        // answer once the bosses change.
        Assert.Equal("Boss04Talk07", NarrativeConfig.PlayerLineKey(CharacterType.OndrisaEvo, NarrativeConfig.LineColumn.Boss4));
        AvatarController fausk = world.AddFighter(Gang.Crowfang, 3f);
        fausk.uiName = CharacterType.Fausk;
        // The list of bosses is what the second answer depends on, so the fighter is entered there
        // by hand.
        world.registry.bosses.Add(fausk);
        Assert.Equal("Boss04Talk09", NarrativeConfig.PlayerLineKey(CharacterType.OndrisaEvo, NarrativeConfig.LineColumn.Boss4));
    }

    /// <summary>
    /// The team comes from fighters in the world, as Side is not called. Brask brings VELKA unless
    /// VelkaEvo is unlocked already, and then the text is empty. Mireya and Remko bring nobody.
    /// FAUSK and ZUBERG share one text and differ only in the tag.
    /// </summary>
    [Theory]
    [InlineData("Brask", "", "[S][VELKA][P]Unlock01")]
    [InlineData("Brask", "VelkaEvo", "")]
    [InlineData("Gorvath,Tovin", "", "[S][DRUMMET][P]Unlock02 [S][TRONDEL][P]Unlock03")]
    [InlineData("OndrisaEvo,VelkaEvo", "", "[S][FAUSK][P]Unlock06 [S][ZUBERG][P]Unlock06")]
    [InlineData("TrondelEvo", "", "[S][KAZRAN][P]Unlock04")]
    [InlineData("TrondelEvo", "KazranEvo", "")]
    [InlineData("Mireya,Remko", "", "")]
    public void The_ending_names_the_partners_this_ending_unlocks(string team, string unlocked, string lines)
    {
        foreach (string who in team.Split(',')) Member(Enum.Parse<CharacterType>(who));
        foreach (string who in unlocked.Split(',', StringSplitOptions.RemoveEmptyEntries))
            SaveManager.UnlockCharacter((int)Enum.Parse<CharacterType>(who));
        // Called after the unlocking, because the content is built here and would not notice a
        // later unlock.
        NarrativeConfig.Init();
        Assert.Equal(Lines(lines), NarrativeConfig.ending3.content);
    }

    [Fact]
    public void Without_the_registry_the_talks_are_built_without_player_lines_and_without_a_complaint()
    {
        CharacterManager? registry = CharacterManager.inst;
        // The registry is static, so it is put back in the finally block even if Init throws;
        // otherwise later code would run without it.
        CharacterManager.inst = null;
        try
        {
            NarrativeConfig.Init();
        }
        finally { CharacterManager.inst = registry; }
        Assert.Equal("[I]" + T("Intro01"), NarrativeConfig.intro1.content);
        Assert.Equal("[B]" + T("Boss02Talk01") + "[B]" + T("Boss02Talk06"), NarrativeConfig.boss2.content);
        // With no team to look at, nobody counts as hurt, so the text is the one for full life.
        Assert.Equal("[B]" + T("Boss04Talk01"), NarrativeConfig.boss4.content);
        Assert.Equal("", NarrativeConfig.ending3.content);
        Assert.False(world.log.Contains("Error"));
    }

    /// <summary>
    /// Pieces are joined with nothing between them, so the line break has to be in the text itself;
    /// without it, two speakers would run together on one line.
    /// </summary>
    [Fact]
    public void Every_dialogue_text_that_another_piece_follows_ends_in_a_line_break()
    {
        string[] followed =
        {
            "Boss02Talk01", "Boss03Talk01", "QuorroTalk", "Intro01", "End02",
            "Unlock01", "Unlock02", "Unlock03", "Unlock04", "Unlock06",
        };
        foreach (string key in followed) Assert.EndsWith("\n", T(key));
        // Player lines are followed by another piece, so each speaker is checked in each column.
        // Pairs without a line give null and are skipped, and new characters in the speaker list
        // are covered without a change here.
        foreach (CharacterType c in TalkTags.speakerCharacters)
            foreach (NarrativeConfig.LineColumn column in Enum.GetValues<NarrativeConfig.LineColumn>())
                if (NarrativeConfig.PlayerLineKey(c, column) is { } key) Assert.EndsWith("\n", T(key));
    }
}
