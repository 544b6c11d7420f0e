namespace JusticeRoad.Game;

/// <summary>The eighteen talks of the story. Each is made once and rebuilt in place by <see
/// cref="Init"/> from the text keys and the situation: who plays, who is alive, who is hurt, what
/// this ending unlocks. Building needs no registry: without one the talks that name the players
/// get no player lines, and the talk box builds them again when it shows one.</summary>
public static class NarrativeConfig
{
    public static readonly Talk boss1 = new(), boss2 = new(), boss3 = new(), boss4 = new();
    public static readonly Talk boss5_1 = new(), boss5_2 = new(), boss5_3 = new(), boss5_4 = new(), boss5_5 = new(), boss5_6 = new();
    public static readonly Talk intro1 = new(), intro2 = new(), intro3 = new(), intro4 = new(), intro5 = new();
    public static readonly Talk ending1 = new(), ending2 = new(), ending3 = new();
    /// <summary>How many times the talks were built.</summary>
    public static int builds;

    /// <summary>The columns of the player-line table.</summary>
    public enum LineColumn { Boss2 = 0, Boss3 = 1, Boss4 = 2, Boss5_3 = 3, Ending2 = 4 }

    /// <summary>Each playable character's answer by column; none where the character says nothing.
    /// OndrisaEvo's boss4 line depends on the boss present and is chosen in <see cref="PlayerLineKey"/>.</summary>
    static readonly Dictionary<CharacterType, string?[]> playerLines = new()
    {
        [CharacterType.Brask] = new[] { "Boss02Talk02", "Boss03Talk02", "Boss04Talk03", "Boss05Talk03", null },
        [CharacterType.Tovin] = new[] { "Boss02Talk03", "Boss03Talk02", "Boss04Talk03", "Boss05Talk04", null },
        [CharacterType.Gorvath] = new[] { "Boss02Talk04", "Boss03Talk02", "Boss04Talk03", "Boss05Talk05", null },
        [CharacterType.Mireya] = new[] { "Boss02Talk10", "Boss03Talk08", "Boss04Talk11", "Boss05Talk14", "End08" },
        [CharacterType.Quorro] = new[] { "QuorroTalk", "QuorroTalk", "QuorroTalk", "QuorroTalk", "QuorroTalk" },
        [CharacterType.Fausk] = new[] { "Boss02Talk11", "Boss03Talk09", "Boss04Talk12", "Boss05Talk15", "End09" },
        [CharacterType.VelkaEvo] = new[] { "Boss02Talk05", "Boss03Talk03", "Boss04Talk04", "Boss05Talk06", "End03" },
        [CharacterType.OndrisaEvo] = new[] { "Boss02Talk07", "Boss03Talk05", "Boss04Talk07", "Boss05Talk09", "End05" },
        [CharacterType.TrondelEvo] = new[] { "Boss02Talk08", "Boss03Talk06", "Boss04Talk08", "Boss05Talk10", "End06" },
        [CharacterType.KazranEvo] = new[] { "Boss02Talk09", "Boss03Talk07", "Boss04Talk10", "Boss05Talk13", "End07" },
        [CharacterType.Remko] = new[] { "Boss02Talk12", "Boss03Talk10", "Boss04Talk13", "Boss05Talk16", "End10" },
        [CharacterType.ZubergEvo] = new[] { "Boss02Talk13", "Boss03Talk11", "Boss04Talk14", "Boss05Talk17", "End11" },
    };

    /// <summary>The partners an ending unlocks: who must be in the team, the partner, its line.
    /// "Unlock06" serves two partners, as written.</summary>
    static readonly (CharacterType holder, CharacterType partner, string tags, string key)[] unlockLines =
    {
        (CharacterType.Brask, CharacterType.VelkaEvo, "[S][VELKA][P]", "Unlock01"),
        (CharacterType.Gorvath, CharacterType.OndrisaEvo, "[S][DRUMMET][P]", "Unlock02"),
        (CharacterType.Tovin, CharacterType.TrondelEvo, "[S][TRONDEL][P]", "Unlock03"),
        (CharacterType.OndrisaEvo, CharacterType.Fausk, "[S][FAUSK][P]", "Unlock06"),
        (CharacterType.TrondelEvo, CharacterType.KazranEvo, "[S][KAZRAN][P]", "Unlock04"),
        (CharacterType.VelkaEvo, CharacterType.ZubergEvo, "[S][ZUBERG][P]", "Unlock06"),
    };

    static readonly PlayerConsole[] slots = { PlayerConsole.P1, PlayerConsole.P2, PlayerConsole.P3 };

    /// <summary>Builds the talks; without <paramref name="ending"/> the ending's last talk, which
    /// asks the saved unlocks, is left as it was: the ending screen builds it when it opens.</summary>
    public static void Init(bool ending = true)
    {
        builds++;
        // The opening story first: it depends on nothing but the language.
        intro1.content = J(TalkTags.info, T("Intro01"));
        intro2.content = J(TalkTags.silent, T("Intro02"));
        intro3.content = J(TalkTags.silent, T("Intro03"));
        intro4.content = J(TalkTags.silent, T("Intro04"));
        intro5.content = J(TalkTags.silent, T("Intro05"));
        ending1.content = J(TalkTags.silent, T("End01"));

        BuildBoss1();
        boss2.content = J(J(TalkTags.boss, T("Boss02Talk01")), PlayerLines(LineColumn.Boss2, "", false), J(TalkTags.boss, T("Boss02Talk06")));
        boss3.content = J(J(TalkTags.boss, T("Boss03Talk01")), PlayerLines(LineColumn.Boss3, "", false), J(TalkTags.boss, T("Boss03Talk04")));
        BuildBoss4();
        boss5_1.content = J(TalkTags.boss, T("Boss05Talk01"));
        boss5_2.content = J(TalkTags.boss, T("Boss05Talk02"));
        boss5_3.content = J(PlayerLines(LineColumn.Boss5_3, "", false), J(TalkTags.boss, T("Boss05Talk07")));
        boss5_4.content = J(TalkTags.boss, T("Boss05Talk08"));
        boss5_5.content = J(TalkTags.boss, T("Boss05Talk11"));
        boss5_6.content = J(TalkTags.boss, T("Boss05Talk12"));
        ending2.content = J(J(TalkTags.silent, T("End02")), PlayerLines(LineColumn.Ending2, TalkTags.silent, false),
            J(J(TalkTags.silent, TalkTags.boss), T("End04")));
        if (ending) BuildEnding3();
    }

    static string T(string key) => TextManager.Get(key);

    static string J(string a, string b) => TalkTexts.Join(a, b);
    static string J(string a, string b, string c) => TalkTexts.Join(a, b, c);

    // The answers' nodes, each made once and filled again by every build.
    static readonly Talk boss1Yes = new(), boss1YesYes = new(), boss1YesNo = new(), boss1No = new(), boss1NoNo = new();
    static readonly Talk boss4Yes = new(), boss4No = new();
    static readonly Talk[] boss1Answers = { boss1Yes, boss1No }, boss1YesAnswers = { boss1YesYes, boss1YesNo },
        boss1NoAnswers = { boss1Yes, boss1NoNo }, boss4Answers = { boss4Yes, boss4No };

    static void BuildBoss1()
    {
        boss1.content = J(TalkTags.boss, T("Boss01Talk01"));
        boss1Yes.content = T("Boss01Talk02");
        boss1YesYes.content = T("Boss01Talk03");
        boss1YesNo.content = T("Boss01Talk04");
        boss1Yes.Branches = boss1YesAnswers;
        boss1No.content = T("Boss01Talk05");
        boss1NoNo.content = T("Boss01Talk06");
        // Yes after No asks the first question again: the very same node.
        boss1No.Branches = boss1NoAnswers;
        boss1.Branches = boss1Answers;
    }

    static void BuildBoss4()
    {
        boss4.content = "";
        if (Team()?.IsAllFullHp() ?? true)
        {
            boss4.content = J(TalkTags.boss, T("Boss04Talk01"));
            boss4.Branches = Array.Empty<Talk>();
            return;
        }
        boss4.content = J(TalkTags.boss, T("Boss04Talk02"));
        // Choosing Yes ends with the whole team's life refilled: "[L]" rides on the last line.
        boss4Yes.content = J(PlayerLines(LineColumn.Boss4, "", true), J(TalkTags.boss, T("Boss04Talk05")));
        boss4No.content = J(TalkTags.boss, T("Boss04Talk06"));
        boss4.Branches = boss4Answers;
    }

    static void BuildEnding3()
    {
        ending3.content = "";
        Team? team = Team();
        if (team == null || GameController.inst?.config == null) return;
        string lines = "";
        // The saved list is read once, and only for a team that holds someone to unlock: every
        // talk's start builds this one too.
        List<int>? unlocked = null;
        for (int i = 0; i < unlockLines.Length; i++)
        {
            var (holder, partner, tags, key) = unlockLines[i];
            if (!team.IsContainCharacter(holder)) continue;
            unlocked ??= SaveManager.GetUnlockedData(UnlockType.UnlockedCharacter).unlockedList;
            if (unlocked.Contains((int)partner)) continue;
            lines = J(lines, tags, T(key));
        }
        ending3.content = lines;
    }

    static Team? Team() => CharacterManager.inst?.team;

    /// <summary>One line per living player within the player count, in slot order; with
    /// <paramref name="lifeOnLast"/> the last of them carries "[L]".</summary>
    static string PlayerLines(LineColumn column, string opening, bool lifeOnLast)
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return "";
        int count = Math.Clamp(GameController.inst?.config?.player ?? 1, 1, slots.Length);
        int last = -1;
        for (int i = 0; i < count; i++)
            if (registry.IsPlayerAlive(slots[i])) last = i;
        string lines = "";
        for (int i = 0; i <= last; i++)
        {
            if (!registry.IsPlayerAlive(slots[i])) continue;
            CharacterType character = registry.GetPlayerData(slots[i])?.character ?? CharacterType.None;
            string? key = PlayerLineKey(character, column);
            if (key == null) continue;
            lines = J(lines, J(J(opening, TalkTags.SpeakerOf(character)), J(TalkTags.player, lifeOnLast && i == last ? TalkTags.life : ""), T(key)));
        }
        return lines;
    }

    /// <summary>The text key of a character's line in a column; none for a character outside the table.</summary>
    public static string? PlayerLineKey(CharacterType character, LineColumn column)
    {
        if (!playerLines.TryGetValue(character, out string?[]? keys)) return null;
        if (character == CharacterType.OndrisaEvo && column == LineColumn.Boss4 && (CharacterManager.inst?.HasBoss(CharacterType.Fausk) ?? false))
            return "Boss04Talk09";
        return keys[(int)column];
    }
}
