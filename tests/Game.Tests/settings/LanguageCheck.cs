using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Texts;

/// <summary>What a language file lacks, per language: the keys of the English file it has not,
/// the keys it defines twice (a merge that doubled lines; the first one wins), the texts it left
/// as the English ones (names and words both languages write alike pass through
/// <see cref="sameAsEnglish"/>), the texts whose line breaks differ from the English ones, and the
/// texts wider than the widget that shows them on the 256 x 224 screen, drawn in the language's
/// font, and the rows of running text (talks, the intro, the select cards) whose glyphs overlap
/// the row above at the widget's line spacing. Each widget is the game's own, found by name in the scene the program builds; a key no
/// widget lists is held to the width of the screen.</summary>
public static class LanguageCheck
{
    public sealed class Report
    {
        public readonly GameLanguage language;
        public readonly List<string> missing = new(), twice = new(), same = new(), breaks = new(), tooWide = new(), overlap = new();

        public Report(GameLanguage language) => this.language = language;

        public bool isClean => missing.Count == 0 && twice.Count == 0 && same.Count == 0 && breaks.Count == 0 && tooWide.Count == 0
            && overlap.Count == 0;

        public string summary => language + ": " + missing.Count + " missing, " + twice.Count + " twice, " + same.Count + " as English, "
            + breaks.Count + " other line breaks, " + tooWide.Count + " too wide, " + overlap.Count + " rows overlapping";

        public override string ToString()
        {
            var all = new List<string> { summary };
            foreach (var (name, list) in new[] { ("missing", missing), ("twice", twice), ("as English", same), ("line breaks", breaks), ("too wide", tooWide), ("rows overlap", overlap) })
                foreach (string line in list) all.Add("  " + name + ": " + line);
            return string.Join("\n", all);
        }
    }

    /// <summary>Keys whose text every language may keep as the English: names of people, places
    /// and sites, the pad's own button names, and marks such as 1P or FPS.</summary>
    static readonly HashSet<string> sameEverywhere = new(NameKeys())
    {
        "A", "B", "START", "SELECT", "TURBO_A", "TURBO_B", "p1", "p2", "p3", "1P", "2P", "3P", "P1", "P2", "P3", "FPS", "1UP", "2UP",
        "TESSALY", "Weibo", "Twitter", "Youtube", "Bilibili",
    };

    /// <summary>The HUD's marks several languages keep in Latin letters (read before the table below).</summary>
    static readonly string[] hudMarks = { "LV", "XP", "EXP", "PL", "C1", "C2", "C3" };

    /// <summary>Per language, the keys whose word is spelled as in English there.</summary>
    public static readonly Dictionary<GameLanguage, string[]> sameAsEnglish = new()
    {
        [GameLanguage.BelgianFrench] = new[] { "Options", "Score", "Normal", "Expert", "Monochrome", "Auto", "AUTO", "Bengali", "Hindi",
            "Swahili", "Tagalog", "CONTINUE", "XP", "EXP" },
        [GameLanguage.BrazilianPortuguese] = new[] { "Normal", "Auto", "AUTO", "Bengali", "Hindi", "CONTINUE", "XP", "EXP", "C1", "C2",
            "C3" },
        [GameLanguage.Croatian] = new[] { "Auto", "AUTO", "Hausa", "Tagalog" },
        [GameLanguage.Czech] = new[] { "Expert", "Auto", "AUTO" },
        [GameLanguage.Danish] = new[] { "Normal", "Auto", "AUTO", "Bengali", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog", "Thai" },
        [GameLanguage.Dutch] = new[] { "Expert", "Vsync", "Half", "Auto", "AUTO", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog",
            "PERFECT" },
        [GameLanguage.Finnish] = new[] { "Bengali", "Hausa", "Hindi", "Swahili", "Tagalog", "Thai" },
        [GameLanguage.French] = new[] { "Options", "Score", "Normal", "Expert", "Monochrome", "Auto", "AUTO", "Bengali", "Hindi",
            "Swahili", "Tagalog", "CONTINUE", "XP", "EXP" },
        // The HUD's stacked rows are eight pixels apart: Cyrillic and Greek capitals would touch.
        [GameLanguage.Greek] = new[] { "LV", "XP" },
        [GameLanguage.Hausa] = new[] { "Vsync", "Hausa", "Swahili", "Tagalog" },
        [GameLanguage.Indonesian] = new[] { "Bengali", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog", "Thai", "LV" },
        [GameLanguage.Italian] = new[] { "No", "Auto", "AUTO", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog", "LV", "C1", "C2",
            "C3" },
        [GameLanguage.Polish] = new[] { "Auto", "AUTO", "Hausa", "Hindi" },
        [GameLanguage.Romanian] = new[] { "Normal", "Expert", "Auto", "AUTO", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog", "XP",
            "PERFECT", "C1", "C2", "C3", "EXP" },
        [GameLanguage.Russian] = new[] { "LV", "XP" },
        [GameLanguage.Spanish] = new[] { "No", "Normal", "Color", "Auto", "AUTO", "Hausa", "Hindi", "XP", "C1", "C2", "C3", "EXP" },
        [GameLanguage.Swahili] = new[] { "Vsync" },
        [GameLanguage.Swedish] = new[] { "Normal", "Expert", "Auto", "AUTO", "Hausa", "Hindi", "Swahili", "Tagalog" },
        [GameLanguage.Tagalog] = new[] { "Vsync", "Bengali", "Hausa", "Hindi", "Punjabi", "Swahili", "Tagalog", "Thai", "KEYBOARD" },
        [GameLanguage.Turkish] = new[] { "Normal" },
        // The HUD's short marks stay Latin in the scripts whose glyphs stand two rows tall: its
        // stacked rows are eight pixels apart and its labels a few glyphs wide, as such games write them.
        [GameLanguage.Chinese] = hudMarks,
        [GameLanguage.TraditionalChinese] = hudMarks,
        [GameLanguage.Japanese] = hudMarks.Concat(new[] { "KEYBOARD", "GAMEOVER" }).ToArray(),
        [GameLanguage.Korean] = hudMarks,
        [GameLanguage.Thai] = hudMarks,
        [GameLanguage.Vietnamese] = hudMarks,
        [GameLanguage.Hindi] = hudMarks.Concat(new[] { "COM_PL1" }).ToArray(),
        // The three-player HUD has no room for a Bengali word for score beside six digits.
        [GameLanguage.Bengali] = hudMarks.Concat(new[] { "COM_PL1", "Com", "Score" }).ToArray(),
        [GameLanguage.Punjabi] = hudMarks.Concat(new[] { "COM_PL1" }).ToArray(),
    };


    static IEnumerable<string> NameKeys()
    {
        foreach (CharacterType c in Enum.GetValues<CharacterType>())
            if (c != CharacterType.None) yield return c.ToString();
        yield return "Drummet";
    }

    /// <summary>A text widget and the texts it shows: each template's {Key} is replaced by that
    /// key's text. <see cref="until"/> names the widget that starts where this one's room ends;
    /// <see cref="wrapWidth"/> above 0 breaks the text as the game does before it is measured,
    /// and then no page may take more than <see cref="rows"/> rows.</summary>
    sealed record Slot(string widget, string[] templates)
    {
        public string? until { get; init; }
        public int wrapWidth { get; init; }
        public int rows { get; init; }
        /// <summary>The font size the panel gives the widget in a language other than English.</summary>
        public int otherFontSize { get; init; }
        /// <summary>The texts are the select cards' (name and description), laid out as the panel lays them.</summary>
        public bool card { get; init; }
        /// <summary>The texts' lines stand in rows at the spacing the widget is built with, which must not overlap.</summary>
        public bool stacked { get; init; }
    }

    static string[] Keys(params string[] keys) => Array.ConvertAll(keys, k => "{" + k + "}");
    static string[] Keys(IEnumerable<string> keys) => Keys(keys.ToArray());

    static readonly string[] optionLabels =
        { "GameLevel", "HurtPlayers", "MultiBosses", "Life", "PlayerLevel", "Credit", "AiOptions", "Control", "Advanced", "Exit" };
    static readonly string[] visualLabels =
        { "Vsync", "FPS", "Color", "Bloom", "SimulateCRT", "PlayerCursors", "ComboHits", "Score", "UsedTime", "Back" };
    static readonly string[] advancedLabels = { "Language", "Sound", "Music", "Resolution", "Windowed", "Grapic", "Back" };
    static readonly string[] padKeys = { "UP", "DOWN", "LEFT", "RIGHT", "B", "A", "TURBO_B", "TURBO_A", "START", "SELECT" };

    static readonly string[] creditsKeys =
    {
        "Staff", "Planner", "Programmer", "TESSALY", "ObjDesigner", "ScrollDesigner", "SoundCompose", "SpecialThanks", "Patrons",
        "Translators", "Testers", "Retweeters", "AndAllFans", "And", "OrlenzaAllStaff", "ThankYou", "For", "YourPlaying", "PresentByOrlenza",
        "ForumFans", "Weibo", "Twitter", "IndieFans", "PatronFans", "SupporterFans", "Youtube", "Bilibili",
    };

    /// <summary>Every text key of the story's talks in the talk box, as the talks ask for them.</summary>
    public static IEnumerable<string> DialogueKeys(IEnumerable<string> englishKeys) =>
        englishKeys.Where(k => k.StartsWith("Boss", StringComparison.Ordinal) && k.Contains("Talk", StringComparison.Ordinal)
            || k.StartsWith("Unlock", StringComparison.Ordinal)
            || k == "QuorroTalk" || k == "End" || (k.StartsWith("End", StringComparison.Ordinal) && k.Length == 5 && char.IsAsciiDigit(k[3])));

    static List<Slot> Slots(IEnumerable<string> englishKeys)
    {
        string[] descs = { "Brask", "Tovin", "Gorvath", "Velka", "Drummet", "Trondel", "Kazran", "Fausk", "ZubergEvo", "Quorro", "Remko", "Mireya" };
        return new List<Slot>
        {
            new("LogoPanel/Desc", Keys("LogoTip")),
            new("LogoPanel/AnniversaryDesc", Keys("AnniversaryTip")),
            new("TitlePanel/PressTip", Keys("PressTip")),
            new("TitlePanel/Desc", new[] { "{credits}" }),
            new("GameMode/Title", Keys("SelectMode")),
            new("GameMode/Items", Keys("Story", "BossRush")),
            new("MainMenu/Items", Keys("1Player", "2Players", "3Players", "Options")),
            new("AiSetting/Title", Keys("AiSetting")),
            new("AiSetting/Items", Keys("Start", "p1", "p2", "p3")) { until = "AiSetting/State" },
            new("AiSetting/State", Keys("None", "Player", "Com")),
            new("OptionsPanel/Title", Keys("Options")),
            new("OptionsPanel/Menu", Keys(optionLabels)) { until = "OptionsPanel/Level" },
            new("OptionsPanel/Level", Keys(Enum.GetNames<GameLevel>().Concat(new[] { "Yes", "No" }))),
            new("AiOptionsPanel/Title", Keys("AiOptions")),
            new("AiOptionsPanel/Menu", Keys("AutoCounter", "AirPursuit", "Back")) { until = "AiOptionsPanel/AutoCounter", otherFontSize = 12 },
            new("AiOptionsPanel/AutoCounter", Keys("Yes", "No")),
            new("AdvancedPanel/Title", Keys("AdvancedOptions")),
            new("AdvancedPanel/Menu", Keys(advancedLabels)) { until = "AdvancedPanel/Language" },
            new("AdvancedPanel/Language", Keys(Enum.GetNames<GameLanguage>())),
            new("AdvancedPanel/Windowed", Keys("Yes", "No", "Auto")),
            new("VisualPanel/Title", Keys("VisualSetting")),
            new("VisualPanel/Menu", Keys(visualLabels)) { until = "VisualPanel/Vsync" },
            new("VisualPanel/Vsync", Keys(Enum.GetNames<VSyncType>().Concat(Enum.GetNames<GameColorType>()).Concat(new[] { "Yes", "No" }))),
            new("ControlPanel/Title", Keys("Control")),
            new("ControlPanel/Exit", Keys("Exit")),
            new("ControlPanel/KeyNames", Keys(padKeys)) { until = "ControlPanel/ControllerKeys" },
            new("ControlPanel/Controller1", Enum.GetNames<ControllerType>().Select(c => "{1P}\n{" + c + "}").ToArray()) { stacked = true },
            new("KeySettingPanel/Title", new[] { "{NoJoystickTip}", "{JoystickTip}\nPAD", "{1P} {Control}" }),
            new("KeySettingPanel/Tip", Keys(padKeys.Concat(new[] { "ContinueTip" }))),
            new("KeySettingPanel/UseKeyboard", Keys("UseKeyboard")),
            new("KeySettingPanel/NotWorking", Keys("NotWorking")),
            new("SelectPlayerPanel/BraskCard/Desc", descs.Select(d => "{" + d + "}\n\n{" + d + "Desc}").ToArray()) { card = true },
            new("LevelPanel/Round", new[] { "{RD} 5", "{BossRush}" }),
            new("InfoPanel/Info", new[]
            {
                "{STAGE} 5 {CLEAR}", "{UsedTime} 00:00:00", "{BONUS_STAGE}", "{PERFECT}", "{NO_BONUS}", "{YOU_GOT}  {2UP}", "{YOU_GOT}  {CONTINUE}",
                "{YOU_GOT}  {1UP}", "{YOU_GOT}  500{XP}", "Gorvath {GOT}  {CONTINUE}", "{Story} {CLEAR}", "{BossRush} {CLEAR}",
                "{Very_Hard}", "{GameControlTip}", "{AutherTip}",
            }),
            new("SinglePlayerHud/PlayerPanel1/Tag", Keys("PLAYER1", "COM_PL1")) { until = "SinglePlayerHud/PlayerPanel1/Life" },
            new("TwoPlayerHud/PlayerPanel1/Tag", Keys("P1", "C1", "P2", "C2")),
            new("SinglePlayerHud/PlayerPanel1/Life", new[] { "{PL} X" }),
            new("SinglePlayerHud/PlayerPanel1/LevelLabel", Keys("Level")),
            new("ThreePlayerHud/PlayerPanel1/LevelLabel", Keys("LV")),
            new("SinglePlayerHud/PlayerPanel1/Exp", Keys("EXP")) { until = "SinglePlayerHud/PlayerPanel1/ExpValue" },
            new("SinglePlayerHud/PlayerPanel1/EnemyId", Keys("ENEMY")),
            new("ThreePlayerHud/PlayerPanel1/GameOver", new[] { "{P1} {GAMEOVER}", "{Score} 999999" }),
            new("ThreePlayerHud/PlayerPanel1/Exp", Keys("XP")) { until = "ThreePlayerHud/PlayerPanel1/ExpValue" },
            new("TalkPanel/TalkText", Keys(DialogueKeys(englishKeys))) { wrapWidth = TalkBoxBuilder.textWidth, rows = TalkBoxBuilder.rows },
            new("IntroPanel/Content", Keys(englishKeys.Where(k => k.StartsWith("Intro", StringComparison.Ordinal) && k.Length == 7)))
                { wrapWidth = StoryScreensBuilder.introTextWidth, rows = 4 },
            new("EndingPanel/Content", Keys(englishKeys.Where(k => k.StartsWith("End", StringComparison.Ordinal) && k.Length == 5 && char.IsAsciiDigit(k[3]))))
                { wrapWidth = EndingBuilder.textWidth },
            new("CreditsPanel/Page0", Keys(creditsKeys)),
            new("CreditsPanel/Extra9", new[] { "{RemadeByTessaly}" }),
            new("ThanksPanel/ForPlaying", new[] { "{For} {YourPlaying}" }),
            new("TalkPanel/Choices/Yes", Keys("Yes")),
            new("TalkPanel/Choices/No", Keys("No")),
            new("ContinuePanel/Menu", Keys("Yes", "No")),
            new("ContinuePanel/Credit", new[] { "{Credit} 9" }),
            new("ContinuePanel/Tip", Keys("ContinueTip")),
            new("PausedPanel/Menu", Keys("ResumeGame", "ClearKeySetting", "ResetGame", "ExitGame")),
            new("GameOverPanel/Score1", new[] { "{Score}\n999999" }),
        };
    }

    static Dictionary<string, string> Table(GameLanguage language)
    {
        TextManager.TextTable.Clear();
        SaveManager.GameLanguage = (int)language;
        TextManager.Init();
        return new Dictionary<string, string>(TextManager.TextTable);
    }

    static int Breaks(string raw) => raw.Split('_').Length + raw.Split("\\n").Length - 2;

    /// <summary>Checks one language: its file's keys and texts against English, then every widget's
    /// texts in the scene the program builds in that language.</summary>
    public static Report Run(GameLanguage language)
    {
        var report = new Report(language);
        Dictionary<string, string> english = Table(GameLanguage.English);
        // The scene is laid out for the language loaded when it is built, as the program's is.
        Dictionary<string, string> texts = Table(language);
        using var world = new GameWorld(settings: _ => SaveManager.GameLanguage = (int)language);
        world.Frames(1);
        var same = new HashSet<string>(sameEverywhere);
        if (sameAsEnglish.TryGetValue(language, out string[]? words)) same.UnionWith(words);
        foreach (var (key, raw) in english)
        {
            if (!texts.TryGetValue(key, out string? own)) { report.missing.Add(key); continue; }
            if (language != GameLanguage.English && own == raw && !same.Contains(key)) report.same.Add(key + " \"" + raw + "\"");
            if (Breaks(own) != Breaks(raw)) report.breaks.Add(key + ": " + Breaks(own) + " where English has " + Breaks(raw));
        }
        foreach (string key in texts.Keys)
            if (!english.ContainsKey(key)) report.missing.Add(key + " (not in English)");
        var defined = new HashSet<string>();
        foreach (string line in (TextManager.texts.Load(language.ToString()) ?? "").Split('\n'))
        {
            string[] pieces = line.Trim().Split('#');
            if (pieces.Length >= 2 && !defined.Add(pieces[0])) report.twice.Add(pieces[0]);
        }

        var placed = new HashSet<string>();
        UiFont font = TextManager.isEnglish ? GameConfig.englishFont : GameConfig.chineseFont;
        foreach (Slot slot in Slots(english.Keys))
        {
            UiText? widget = Widget(world.scene, slot.widget);
            if (widget == null) { report.tooWide.Add("no widget " + slot.widget); continue; }
            PixelRect rect = widget.rect;
            float room = rect.width;
            if (slot.until != null && Widget(world.scene, slot.until) is { } next) room = Math.Min(room, next.rect.x - rect.x - 2f);
            float scale = !TextManager.isEnglish && slot.otherFontSize > 0 ? slot.otherFontSize / (float)UiText.fontLineHeight : 1f;
            foreach (string template in slot.templates)
            {
                string text = Fill(template, placed);
                if (slot.card) CheckCard(report, slot, template, font, room, widget.lineSpacing);
                else if (slot.wrapWidth > 0) CheckWrapped(report, slot, template, text, font, room, widget.lineSpacing, widget.rect.y);
                else
                {
                    CheckLines(report, slot.widget, template, text, font, scale, room);
                    if (slot.stacked) CheckRows(report, slot.widget, template, text.Split('\n'), font, widget.lineSpacing * scale);
                }
            }
        }
        foreach (string key in english.Keys)
            if (!placed.Contains(key) && texts.ContainsKey(key))
                CheckLines(report, "the screen", "{" + key + "}", TextManager.Get(key), font, 1f, FrontEndBuilder.screenWidth);
        return report;
    }

    static string Fill(string template, HashSet<string> placed)
    {
        if (template == "{credits}")
        {
            placed.UnionWith(new[] { "OrlenzaTip", "AutherTip", "TranslateBy" });
            return TitlePanel.Credits();
        }
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < template.Length; i++)
        {
            int close = template[i] == '{' ? template.IndexOf('}', i) : -1;
            if (close < 0) { text.Append(template[i]); continue; }
            string key = template[(i + 1)..close];
            placed.Add(key);
            text.Append(TextManager.Get(key));
            i = close;
        }
        return text.ToString();
    }

    static void CheckLines(Report report, string widget, string template, string text, UiFont font, float scale, float room)
    {
        foreach (string line in text.Split('\n'))
        {
            float width = FontGlyphs.shared.LineWidth(line, 0, font, scale);
            if (width > room) report.tooWide.Add(OneLine(template) + " in " + widget + ": " + width + " of " + room + " px: " + line);
        }
    }

    /// <summary>A wrapped text: each page (a line of the text) is broken as the game breaks it and
    /// must fit the rows; a talk's tags take no room.</summary>
    static void CheckWrapped(Report report, Slot slot, string template, string text, UiFont font, float room, float lineSpacing, float widgetY)
    {
        // A talk types each of its lines as a page of its own.
        string[] pages = slot.widget.StartsWith("TalkPanel", StringComparison.Ordinal) || slot.widget.StartsWith("IntroPanel", StringComparison.Ordinal)
            || slot.widget.StartsWith("EndingPanel", StringComparison.Ordinal)
            ? text.Split('\n') : new[] { text };
        foreach (string page in pages)
        {
            string shown = TextWrap.Wrap(TalkTags.Strip(page), slot.wrapWidth, font);
            string[] rows = shown.Split('\n');
            if (rows.Length > slot.rows && slot.rows > 0) report.tooWide.Add(OneLine(template) + " in " + slot.widget + ": " + rows.Length + " of " + slot.rows + " rows: " + page);
            CheckLines(report, slot.widget, template, shown, font, 1f, room);
            CheckRows(report, slot.widget, template, rows, font, lineSpacing);
            float foot = widgetY + (rows.Length - 1) * UiText.fontLineHeight * lineSpacing + TextInk.Of(rows[^1], font).lowest;
            if (foot >= FrontEndBuilder.screenHeight)
                report.tooWide.Add(OneLine(template) + " in " + slot.widget + ": " + rows.Length + " rows reach " + foot + " of " + FrontEndBuilder.screenHeight + " px: " + page);
        }
    }

    /// <summary>A select card: the name and the description as the panel breaks them, each row
    /// within the card's width, the last one's glyphs above the next card.</summary>
    static void CheckCard(Report report, Slot slot, string template, UiFont font, float room, float lineSpacing)
    {
        string fighter = template[1..template.IndexOf('}')];
        string text = SelectCharacterPanel.CardText(TextManager.Get(fighter), TextManager.Get(fighter + "Desc"), FrontEndBuilder.descColumns, font)
            .TrimEnd('\n');
        string[] rows = text.Split('\n');
        CheckLines(report, slot.widget, template, text, font, 1f, room);
        CheckRows(report, slot.widget, template, rows, font, lineSpacing);
        float step = UiText.fontLineHeight * lineSpacing, foot = (rows.Length - 1) * step + TextInk.Of(rows[^1], font).lowest;
        if (foot >= FrontEndBuilder.cardRowHeight)
            report.tooWide.Add(OneLine(template) + " in " + slot.widget + ": " + rows.Length + " rows reach " + foot + " of " + FrontEndBuilder.cardRowHeight + " px");
    }

    /// <summary>Rows of a text drawn <paramref name="lineSpacing"/> font lines apart: in no pixel
    /// column do a row's glyphs reach into those of the last row above that has any.</summary>
    static void CheckRows(Report report, string widget, string template, string[] rows, UiFont font, float lineSpacing)
    {
        float step = UiText.fontLineHeight * lineSpacing;
        int above = -1;
        for (int i = 0; i < rows.Length; i++)
        {
            TextInk ink = TextInk.Of(rows[i], font);
            if (ink.isEmpty) continue;
            if (above >= 0 && TextInk.Of(rows[above], font).Overlaps(ink, (i - above) * step))
                report.overlap.Add(OneLine(template) + " in " + widget + ": rows " + (i - above) * step + " px apart: " + rows[above] + " / " + rows[i]);
            above = i;
        }
    }

    static string OneLine(string template) => template.Replace("\n", " ");

    /// <summary>The text widget at the end of <paramref name="path"/>: object names, each a
    /// descendant of the one before it.</summary>
    static UiText? Widget(Scene scene, string path)
    {
        string[] names = path.Split('/');
        foreach (GameObject root in scene.rootObjects)
            if (Find(root, names) is { } found) return found;
        return null;
    }

    static UiText? Find(GameObject go, string[] names)
    {
        if (go.name == names[0] && Follow(go, names, 1) is { } t) return t;
        foreach (GameObject child in go.children)
            if (Find(child, names) is { } found) return found;
        return null;
    }

    static UiText? Follow(GameObject go, string[] names, int at)
    {
        if (at == names.Length) return go.GetComponent<UiText>();
        foreach (GameObject child in go.children)
        {
            if (child.name == names[at] && Follow(child, names, at + 1) is { } t) return t;
            if (Follow(child, names, at) is { } deeper) return deeper;
        }
        return null;
    }
}
