/*
 * Parses small stage files built from strings and follows their cut scenes from text to live
 * objects. File wraps a fragment of cut scenes in a fixed stage, Read parses it and insists on a
 * result, and Playable adds what a stage needs before PropWorld builds it. A fault of form makes
 * ContentJson.Parse return null, while wrong names, kinds and counts survive the parse and are
 * reported by the checks run on the parsed data. Tests that look for a report open a LogCapture
 * before parsing, so that the line lands in it.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using JusticeRoad.Game.Tests.Props;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>A stage file gives each cut scene its script alone or with what the script reads:
/// marks, props, sounds and triggers; they reach the stage copy's cut scene, and a file that
/// names what is not there, or gives a written script less than it reads, is reported.</summary>
public sealed class DramaStageFileTests : IDisposable
{
    /// <summary>
    /// Set only by the tests that build a live stage; those that only parse leave it null, so
    /// Dispose has to ask first.
    /// </summary>
    PropWorld w = null!;

    public void Dispose() => w?.Dispose();

    /// <summary>
    /// One name of each kind for the fragments to refer to: boss is a character marker, dropper a
    /// drop table, door a trigger. The tests of wrong kinds depend on this, so changing a name or
    /// its list here changes what they prove.
    /// </summary>
    const string step =
        "{ \"x\": 12, \"characters\": [ { \"name\": \"boss\", \"avatar\": \"Paxten\", \"position\": [10, -2.5] } ],"
        + " \"dropTables\": [ { \"name\": \"dropper\", \"position\": [6, -2] } ],"
        + " \"triggers\": [ { \"name\": \"door\", \"type\": \"NoWay\", \"position\": [4, -2] } ] }";

    /// <summary>
    /// The fragment is pasted in as raw members of the top object, without braces of its own: "op":
    /// "3" gives { "steps": [...], "op": "3" }. It must hold at least one member, or the comma
    /// after the steps is left hanging.
    /// </summary>
    static string File(string dramas) => "{ \"steps\": [ { \"x\": -4 }, " + step + ", { \"x\": 28 } ], " + dramas + " }";

    /// <summary>
    /// Pass the open log when there is one: a failed parse then shows the reported lines as the
    /// assertion's message instead of a bare "not read".
    /// </summary>
    static StageData Read(string dramas, LogCapture? log = null)
    {
        StageData? d = ContentJson.Parse<StageData>(File(dramas), "T.json");
        Assert.True(d != null, log == null ? "not read" : string.Join("\n", log.lines));
        return d!;
    }

    /// <summary>The plain test stage's road and births under the file's steps and cut scenes.</summary>
    static StageData Playable(StageData d)
    {
        // Changes d itself and returns it, so the call can be wrapped round Read. Only these three
        // members are replaced; the steps and cut scenes stay those of the file.
        StageData plain = TestStages.Data();
        d.road = plain.road;
        d.playerBornPoses = plain.playerBornPoses;
        d.camRange = plain.camRange;
        return d;
    }

    [Fact]
    public void A_cut_scene_is_its_scripts_name_alone_or_a_record_with_what_the_script_reads()
    {
        // Mixes both spellings in one file: op is a bare name, events holds a name beside a
        // record, and end is a record with lists.
        StageData d = Read("\"op\": \"Stage4_2Start\", \"events\": [ \"Stage4_3Boss\", { \"type\": \"Stage5_3Boss\", \"objs\": [\"boss\", \"\"] } ],"
            + " \"end\": { \"type\": \"Stage4_2Clear\", \"poses\": [[1, -2], [3, -3.5]], \"sfxs\": [\"Drop\"], \"triggers\": [\"door\"],"
            + " \"props\": [ { \"name\": \"sheet\", \"kind\": \"Curtain\" } ] }");
        Assert.Equal(Drama.DramaType.Stage4_2Start, d.op!.type);
        // A bare name leaves the lists empty rather than null, so a reader can index or loop over
        // them without asking.
        Assert.Empty(d.op.poses);
        Assert.Equal(new[] { Drama.DramaType.Stage4_3Boss, Drama.DramaType.Stage5_3Boss }, d.events.Select(e => e.type));
        // The empty string is kept as an entry, because scripts find their objects by index and
        // dropping it would shift those behind it.
        Assert.Equal(new[] { "boss", "" }, d.events[1].objs);
        Assert.Equal(Drama.DramaType.Stage4_2Clear, d.end!.type);
        Assert.Equal(new[] { 3f, -3.5f }, d.end.poses[1]);
        Assert.Equal(new[] { "Drop" }, d.end.sfxs);
        Assert.Equal(new[] { "door" }, d.end.triggers);
        Assert.Equal(("sheet", DramaPropKind.Curtain), (d.end.props[0].name, d.end.props[0].kind));
        Assert.Null(d.bonusEnd);
        // Both checks pass because each name used is there to be found: boss and door come from
        // the fixed step, and nothing is named twice.
        Assert.True(StageDataCheck.Check(d, "T.json"));
        Assert.True(StageReferenceCheck.Check(d, "T.json", null));
    }

    [Theory]
    [InlineData("\"op\": \"Stage9_9Start\"", "Content T.json $.op: 'Stage9_9Start' is not a cut scene")]
    [InlineData("\"op\": \"3\"", "Content T.json $.op: '3' is not a cut scene")]
    [InlineData("\"op\": 3", "Content T.json $.op: a cut scene is its type's name or a record with its type")]
    [InlineData("\"events\": [ \"Stage4_3Boss\", \"Nope\" ]", "Content T.json $.events: 'Nope' is not a cut scene")]
    public void A_cut_scene_that_is_no_script_leaves_the_file_unread_with_its_path(string dramas, string report)
    {
        // Opened before the parse, since the report is written while the text is being read and
        // there is no StageData left to check afterwards.
        using var log = new LogCapture();
        Assert.Null(ContentJson.Parse<StageData>(File(dramas), "T.json"));
        Assert.Contains(report, log.lines);
    }

    [Fact]
    public void An_unknown_field_of_a_cut_scene_is_reported()
    {
        using var log = new LogCapture();
        // The field is one letter short of "poses". Without the refusal the marks would simply be
        // missing, with nothing to tell the writer of the file why.
        Assert.Null(ContentJson.Parse<StageData>(File("\"end\": { \"type\": \"Stage1_1Clear\", \"pose\": [[1, -2]] }"), "T.json"));
        // Asks only for the file's name at the start and the field's name somewhere in the line,
        // so the wording between them is free to change.
        Assert.Contains(log.lines, l => l.StartsWith("Content T.json", StringComparison.Ordinal) && l.Contains("pose", StringComparison.Ordinal));
    }

    /// <summary>
    /// A name is looked up by the list it stands in: "boss" exists as a character, yet under
    /// triggers it counts as not found. Under objs it is found, and then the script's need for a
    /// kind decides, as with Bonus2_3Clear, which wants a drop table there. The last row shows that
    /// props share their names with the markers of the steps, so a prop called "boss" clashes.
    /// </summary>
    [Theory]
    [InlineData("\"end\": { \"type\": \"Stage1_1Clear\", \"poses\": [[1]] }", "Content T.json $.end.poses[0]: needs two numbers")]
    [InlineData("\"end\": { \"type\": \"Stage1_1Clear\", \"objs\": [\"ghost\"] }", "Content T.json $.end.objs[0]: no object named 'ghost'")]
    [InlineData("\"end\": { \"type\": \"Stage1_1Clear\", \"triggers\": [\"boss\"] }", "Content T.json $.end.triggers[0]: no trigger named 'boss'")]
    [InlineData("\"events\": [ { \"type\": \"Stage4_3Boss\", \"objs\": [\"dropper\"] } ]",
        "Content T.json $.events[0].objs[0]: Stage4_3Boss needs a character marker here; 'dropper' is not one")]
    [InlineData("\"bonusEnd\": { \"type\": \"Bonus2_3Clear\", \"objs\": [\"boss\"] }",
        "Content T.json $.bonusEnd.objs[0]: Bonus2_3Clear needs a drop table here; 'boss' is not one")]
    [InlineData("\"op\": { \"type\": \"Stage1_3Start\", \"objs\": [\"door\"] }", "Content T.json $.op.objs[0]: Stage1_3Start needs a curtain here; 'door' is not one")]
    [InlineData("\"op\": { \"type\": \"Stage1_3Start\", \"props\": [ { \"name\": \"boss\" } ] }", "Content T.json $.op.props[0].name: the name 'boss' is given twice")]
    public void A_cut_scene_naming_what_the_file_lacks_or_the_wrong_kind_is_reported_with_its_path(string dramas, string report)
    {
        using var log = new LogCapture();
        StageData d = Read(dramas, log);
        // The single & runs both checks even when the first one fails, so the expected line is
        // logged whichever of them writes it.
        bool ok = StageDataCheck.Check(d, "T.json") & StageReferenceCheck.Check(d, "T.json", null);
        Assert.False(ok);
        Assert.Contains(report, log.lines);
    }

    /// <summary>
    /// Each row gives enough of one list to reach the fault in another. For Stage1_2Start three
    /// poses are enough, so the report is about triggers: with no list the count is 0 of 1, while
    /// [""] meets the count and is then refused for being empty.
    /// </summary>
    [Theory]
    [InlineData("Stage1_1Clear", "{}", "Content T.json $.end.poses: Stage1_1Clear needs 1 poses, the file gives 0")]
    [InlineData("Stage1_2Start", "{ \"poses\": [[1, -2], [2, -2], [3, -2]] }", "Content T.json $.end.triggers: Stage1_2Start needs 1 triggers, the file gives 0")]
    [InlineData("Stage1_2Start", "{ \"poses\": [[1, -2], [2, -2], [3, -2]], \"triggers\": [\"\"] }",
        "Content T.json $.end.triggers[0]: Stage1_2Start uses this entry; it may not be empty")]
    [InlineData("Stage1_3Start", "{ \"poses\": [[1, -2], [2, -2], [3, -2], [1, -2], [2, -2], [3, -2]] }", "Content T.json $.end.objs: Stage1_3Start needs 1 objs, the file gives 0")]
    [InlineData("Stage3_2Clear", "{ \"poses\": [[1, -2]], \"objs\": [\"boss\"], \"sfxs\": [\"\"] }", "Content T.json $.end.sfxs[0]: Stage3_2Clear uses this entry; it may not be empty")]
    [InlineData("Bonus2_3Clear", "{ \"poses\": [[1, -2], [2, -2], [3, -2]], \"objs\": [\"dropper\", \"\", \"dropper\"] }",
        "Content T.json $.end.objs[1]: Bonus2_3Clear uses this entry; it may not be empty")]
    public void A_written_script_given_less_than_it_reads_is_reported(string type, string lists, string report)
    {
        using var log = new LogCapture();
        // Puts the type into the record by cutting off its closing brace: { "poses": [[1, -2]] }
        // becomes { "poses": [[1, -2]], "type": "..." }. A bare {} is two characters long and
        // takes the other branch, since the same cut would leave a comma straight after the
        // opening brace.
        string record = lists.Length > 2 ? lists[..^1].TrimEnd() + ", \"type\": \"" + type + "\" }" : "{ \"type\": \"" + type + "\" }";
        StageData d = Read("\"end\": " + record, log);
        // Asks the type's needs directly and supplies the path prefix and the reporter, so the
        // lines take the same form as those of the whole-file checks.
        DramaNeeds.Of(d.end!.type).Check(d.end, "$.end", (path, message) => ContentJson.Report("T.json", path, message));
        Assert.Contains(report, log.lines);
    }

    /// <summary>
    /// The empty entries stand where the script can do without them: the trigger of Stage1_2Clear
    /// and the first object of Stage2_3Start, whose second is filled. BossRushClear passes with no
    /// lists at all.
    /// </summary>
    [Theory]
    [InlineData("Stage1_2Clear", "{ \"poses\": [[1, -2], [2, -2], [3, -2], [4, -2], [5, -2], [6, -2], [7, -2], [8, -2]], \"sfxs\": [\"Drop\"], \"triggers\": [\"\"] }")]
    [InlineData("Stage2_3Start", "{ \"poses\": [[1, -2], [2, -2], [3, -2]], \"objs\": [\"\", \"boss\"] }")]
    [InlineData("BossRushClear", "{}")]
    public void A_script_given_all_it_reads_passes_and_an_entry_it_may_miss_may_be_empty(string type, string lists)
    {
        using var log = new LogCapture();
        string record = lists.Length > 2 ? lists[..^1].TrimEnd() + ", \"type\": \"" + type + "\" }" : "{ \"type\": \"" + type + "\" }";
        StageData d = Read("\"end\": " + record, log);
        int faults = 0;
        // Counts complaints instead of logging them, so one of any wording fails the test.
        DramaNeeds.Of(d.end!.type).Check(d.end, "$.end", (_, _) => faults++);
        Assert.Equal(0, faults);
        Assert.True(StageReferenceCheck.Check(d, "T.json", null));
    }

    [Fact]
    public void A_script_not_written_yet_is_not_held_to_what_it_will_read()
    {
        using var log = new LogCapture();
        StageData d = Read("\"end\": \"Stage1_1Clear\"", log);
        // Stage1_1Clear needs a pose and the bare name gives none, so the check must fail exactly
        // when the type has a script. Comparing with HasScript keeps the test right on both sides
        // of that condition.
        Assert.Equal(Drama.HasScript(Drama.DramaType.Stage1_1Clear), !StageReferenceCheck.Check(d, "T.json", null));
    }

    [Fact]
    public void The_stage_copys_cut_scene_gets_its_marks_on_the_ground_its_props_triggers_and_an_empty_entry_left_empty()
    {
        StageData d = Playable(Read("\"end\": { \"type\": \"Stage2_3Start\", \"poses\": [[1, -2], [3, -3.5]], \"objs\": [\"boss\", \"\", \"dropper\"],"
            + " \"triggers\": [\"\", \"door\"] }"));
        w = new PropWorld(d);
        Drama drama = w.stage.end!;
        Assert.Equal(Drama.DramaType.Stage2_3Start, drama.type);
        // The file's two numbers become x and y, and y is repeated as z, which puts the mark on
        // the ground: [3, -3.5] gives (3, -3.5, -3.5).
        Assert.Equal(new Vector3(3f, -3.5f, -3.5f), drama.poses[1]!.position);
        Assert.Equal(new Vector3(3f, -3.5f, -3.5f), drama.PosePoint(1));
        Assert.NotNull(drama.objs[0]!.GetComponent<CharacterSymbol>());
        // An empty entry becomes null in its own place, so "dropper" is still found at index 2.
        Assert.Null(drama.objs[1]);
        Assert.NotNull(drama.objs[2]!.GetComponent<LegacySys>());
        Assert.Null(drama.triggers[0]);
        Assert.Equal("door", drama.triggers[1]!.gameObject.name);
        Assert.Same(drama.objs[0], drama.Obj(0));
        // An index past the end gives null instead of throwing; this list has three entries.
        Assert.Null(drama.Obj(7));
        Assert.Empty(drama.sfxs);
    }

    [Fact]
    public void A_curtain_is_hidden_over_the_fighters_and_travels_with_the_camera()
    {
        // The prop states no kind and still comes out as the curtain that Stage1_3Start asks for
        // in objs[0], found there by its name.
        StageData d = Playable(Read("\"op\": { \"type\": \"Stage1_3Start\", \"objs\": [\"sheet\"], \"props\": [ { \"name\": \"sheet\" } ] }"));
        w = new PropWorld(d);
        GameObject curtain = w.stage.op!.objs[0]!;
        SpriteRenderer sheet = curtain.GetComponent<SpriteRenderer>()!;
        Assert.False(sheet.isVisible);
        Assert.Equal(SortingLayers.Effect, sheet.sortingLayer);
        Assert.Contains(curtain, w.stage.cameraFollowObjs);
        CameraManager camera = w.world.camera;
        // The curtain is looked at under the camera only after Start has run; before that the test
        // asks no more than that it is listed among the objects to follow.
        w.stage.Start();
        Assert.Same(camera.gameObject, curtain.parent);
        // It covers the whole screen, wherever the camera stands.
        Assert.True(sheet.sprite!.width >= Camera.defaultRenderWidth && sheet.sprite.height >= Camera.defaultRenderHeight);
        Assert.Equal(camera.gameObject.position.X, curtain.position.X);
    }

    [Fact]
    public void A_cut_scenes_sounds_are_the_librarys_and_a_sound_it_lacks_is_logged()
    {
        StageData d = Playable(Read("\"end\": { \"type\": \"Stage3_2Clear\", \"sfxs\": [\"Bonus\", \"NoSuchSound\"] }"));
        w = new PropWorld(d);
        // PropWorld has already built its stage by now, so setting the library cannot help that
        // copy. A second one is created to have the names looked up in it.
        w.world.stages.sounds = GameSceneBuilder.sound;
        Stage again = w.world.stages.CreateStage(Area.Slum, 0)!;
        Drama drama = again.end!;
        Assert.Same(GameSceneBuilder.sound.Sound("Bonus"), drama.sfxs[0]);
        // The sound that was not found leaves null at its index, so the other sounds keep the
        // numbers by which a script plays them.
        Assert.Null(drama.sfxs[1]);
        Assert.True(w.log.Contains("Stage Test: Stage3_2Clear has no sound 'NoSuchSound'."));
    }

    [Fact]
    public void Every_sound_a_stage_files_cut_scene_names_is_a_sound_of_the_game()
    {
        // Gathers every missing name with its file before asserting, so one run shows the whole
        // list and not just the first.
        var missing = new List<string>();
        foreach (string file in Directory.GetFiles(StageContent.defaultFolder, "*.json"))
        {
            // The story file lies in the same folder but is not read as a stage.
            if (Path.GetFileName(file) == StageContent.storyFile) continue;
            StageData d = ContentJson.Load<StageData>(file)!;
            Assert.NotNull(d);
            // A stage may lack any of these three, hence the nullable list and the fallback to an
            // empty list of sounds below.
            var dramas = new List<DramaData?> { d.op, d.end, d.bonusEnd };
            dramas.AddRange(d.events);
            foreach (DramaData? drama in dramas)
                foreach (string sound in drama?.sfxs ?? new List<string>())
                    if (sound.Length > 0 && GameSceneBuilder.sound.Sound(sound) == null) missing.Add(Path.GetFileName(file) + ": " + sound);
        }
        Assert.Empty(missing);
    }
}
