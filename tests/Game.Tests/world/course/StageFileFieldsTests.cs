/*
 * Writes stage-file fields as JSON fragments and follows them into a running stage. Most tests
 * pass their fragments to Stage, which parses and checks them on a three-step skeleton, then build
 * a PropWorld from the result and inspect or act on its objects. The tests of faulty fields and
 * holes stop after parsing and checking, and read the captured log instead.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Props;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>What a stage file can hold beyond waves and markers reaches the stage copy: the
/// stage-wide enemy palettes, burning looks and suits, forbidden zones, mission and heal
/// triggers, drop tables on named objects and the scenery of its art layers.</summary>
public sealed class StageFileFieldsTests : IDisposable
{
    /// <summary>
    /// Stays null in the tests that only parse and check data, which is why Dispose tolerates null.
    /// </summary>
    PropWorld w = null!;

    public void Dispose() => w?.Dispose();

    /// <summary>The plain test stage with the file's text merged over it.</summary>
    static StageData Stage(string stageFields, string stepFields = "")
    {
        StageData plain = TestStages.Data();
        // Only the middle step, index 1, takes stepFields; its neighbours carry just their x. The
        // comma is added only with a fragment, so an empty one leaves no trailing comma in the
        // object.
        string step = "{ \"x\": " + plain.steps[1].x + (stepFields.Length > 0 ? ", " + stepFields : "") + " }";
        string text = "{ \"steps\": [ { \"x\": " + plain.steps[0].x + " }, " + step + ", { \"x\": " + plain.steps[2].x + " } ]"
            + (stageFields.Length > 0 ? ", " + stageFields : "") + " }";
        StageData d = ContentJson.Parse<StageData>(text, "T.json")!;
        // Both checks must pass here, so a mistake in a fragment fails at once instead of showing
        // up later as a missing object.
        Assert.True(StageDataCheck.Check(d, "T.json"));
        Assert.True(StageReferenceCheck.Check(d, "T.json", null));
        // Copied after parsing, so these three always come from the plain stage and override
        // anything a fragment sets for them.
        d.road = plain.road;
        d.playerBornPoses = plain.playerBornPoses;
        d.camRange = plain.camRange;
        return d;
    }

    [Fact]
    public void Stage_wide_palettes_burning_looks_and_suits_go_to_every_wave()
    {
        // The wave names Red while the stage names Green, so the fighter's palette row shows which
        // of the two was used.
        StageData d = Stage("\"enemyPalettes\": [\"Green\"], \"onFireMats\": [\"Red\", \"Flash\"], \"enemySuits\": [ { \"uiName\": \"Paxten\", \"type\": \"Pool\" } ]",
            "\"enemyWaves\": [ { \"count\": 1, \"isMoreWithGameLevel\": false, \"bornPoses\": [[6, -2.5]], \"palettes\": [\"Red\"], \"enemies\": [ { \"avatar\": \"Paxten\" } ] } ]");
        w = new PropWorld(d, art: GameSceneBuilder.art);
        Stage stage = w.stage;
        Assert.Equal(new[] { "Green" }, stage.enemyPalettes.Select(m => m!.name));
        Assert.Equal(new[] { "Red", "Flash" }, stage.onFireMats.Select(m => m!.name));
        Assert.Single(stage.enemySuits);
        w.Frames(2);
        EnemyGenerator g = stage.stageSteps[1]!.egs[0]!;
        AvatarController f = g.lastGenerated!;
        // The stage's palettes replace the wave's own.
        Assert.Equal(GameSceneBuilder.art.palettes.SwapRow("Green"), f.art!.paletteRow);
        // Compared by reference: the fighter must wear the very sheet held by the stage's suit,
        // not an equal one.
        Assert.Same(stage.enemySuits[0].suitTex, f.art.costumeSheet);
    }

    [Fact]
    public void A_forbidden_zone_is_a_polygon_of_its_points()
    {
        w = new PropWorld(Stage("\"forbiddenZones\": [ { \"name\": \"Kerb\", \"points\": [[2, -1], [5, -1], [5, -1.6], [2, -1.6]] } ]"));
        FobbidenZone zone = w.stage.gameObject.GetComponentInChildren<FobbidenZone>()!;
        Assert.Equal(4, zone.points.Length);
        // The outline spans x 2 to 5 and y -1.6 to -1. The first point is inside it; the second
        // has the same x but lies 0.9 below the lower edge.
        Assert.True(zone.cld!.OverlapPoint(new Vector2(3.5f, -1.3f)));
        Assert.False(zone.cld.OverlapPoint(new Vector2(3.5f, -2.5f)));
    }

    [Fact]
    public void A_mission_trigger_of_the_file_runs_its_events_once_its_targets_are_off()
    {
        // The chain is check, then mission, then done: the invoker runs CheckMissions on the
        // mission, whose one target is the cache, and completing it switches done off. The heal
        // trigger serves only as an object whose active flag shows that the event ran.
        StageData d = Stage("", "\"invokers\": [ { \"name\": \"check\", \"eventFunc\": [ { \"action\": \"CheckMissions\", \"target\": \"mission\" } ] } ], "
            + "\"dropTables\": [ { \"name\": \"cache\", \"position\": [4, -2.5] } ], \"healTriggers\": [ { \"name\": \"done\", \"position\": [30, -2.5] } ], "
            + "\"missionTriggers\": [ { \"name\": \"mission\", \"missions\": [ { \"targets\": [\"cache\"] } ], "
            + "\"onMissionComplete\": [ { \"action\": \"SwitchOff\", \"target\": \"done\" } ] } ]");
        w = new PropWorld(d);
        GameObject Named(string n) => FindChild(w.stage.gameObject, n)!;
        Invoker check = Named("check").GetComponent<Invoker>()!;
        // The cache is still on at this first call, so the mission must not complete yet.
        check.InvokeFunc();
        Assert.True(Named("done").activeSelf);
        Named("cache").SetActive(false);
        check.InvokeFunc();
        Assert.False(Named("done").activeSelf);
    }

    [Fact]
    public void A_heal_trigger_of_the_file_heals_the_fighter_standing_in_it()
    {
        w = new PropWorld(Stage("", "\"healTriggers\": [ { \"position\": [0, -2.5], \"box\": { \"size\": [40, 3] }, \"interval\": 5, \"heal\": 3 } ]"));
        // From 10, the expected 16 is two heals of 3: an interval of 5 fits twice into 12 fixed
        // steps.
        w.player.hp = 10;
        w.FixedSteps(12);
        Assert.Equal(16, w.player.hp);
    }

    [Fact]
    public void A_punch_on_a_trigger_rolls_the_drop_table_it_names_where_the_table_stands()
    {
        // The trigger stands at x 0 and the stash at x 3, so the coin's position tells which of
        // them it dropped from.
        StageData d = Stage("", "\"dropTables\": [ { \"name\": \"stash\", \"position\": [3, -2.8], \"legacy\": { \"droppedObjs\": [ { \"type\": \"Coin\", \"rate\": 1 } ] } } ], "
            + "\"triggers\": [ { \"type\": \"OnPunchHit\", \"triggerTarget\": \"Justice\", \"targetFunction\": \"DropItem\", \"targetObj\": \"stash\", "
            + "\"position\": [0, -2.5], \"box\": { \"size\": [40, 3] } } ]");
        w = new PropWorld(d);
        Projectile punch = w.player.GetAttack(AttackType.Punch, false)!;
        punch.Enable(null);
        w.FixedSteps(2);
        Item coin = Assert.Single(w.Items(), i => i.type == ItemType.Coin);
        // The file gives only the pair [3, -2.8]; its second number is expected both as height and
        // as depth.
        Assert.Equal(new Vector3(3f, -2.8f, -2.8f), coin.gameObject.position);
    }

    [Fact]
    public void Scenery_works_on_every_tile_of_its_art_layer()
    {
        StageData d = Stage("\"art\": \"Slum\", \"scenery\": [ { \"layer\": \"Sky\", \"scroll\": [0.001, 0], \"flipX\": true }, "
            + "{ \"layer\": \"Skyline\", \"isWidthAsScreen\": true, \"uvScroll\": { \"scrollX\": 0.05, \"scrollY\": 0, \"frameDelay\": 2 } } ]");
        var template = new StageTemplate("T", d, GameSceneBuilder.art.Stage("Slum"));
        w = new PropWorld(d, art: GameSceneBuilder.art, template: template);
        // The layer may hang under the stage or under the camera, so both trees are searched, the
        // stage first.
        GameObject sky = FindChild(w.stage.gameObject, "Sky") ?? FindChild(w.world.camera.gameObject, "Sky")!;
        var tiles = new List<SpriteRenderer>();
        sky.GetComponentsInChildren(tiles);
        Assert.NotEmpty(tiles);
        Assert.All(tiles, t => Assert.Equal(new Vector2(0.001f, 0f), t.GetComponent<SpriteScroller>()!.speed));
        Assert.Same(tiles[0].gameObject.parent, sky);
        Assert.True(sky.GetComponent<RandomFlip>()!.x);
        Vector2 before = tiles[0].textureOffset;
        w.FixedSteps(30);
        // 30 fixed steps at 0.001 each move the offset by 0.03. It is measured from the offset
        // read before, so the starting value doesn't matter.
        Assert.Equal(before.X + 0.03f, tiles[0].textureOffset.X, 3);
    }

    [Theory]
    [InlineData("\"forbiddenZones\": [ { \"points\": [[0, 0], [1, 1]] } ]", "Content T.json $.forbiddenZones[0].points: an outline needs at least three points")]
    [InlineData("\"scenery\": [ { \"layer\": \"Clouds\" } ]", "Content T.json $.scenery[0].layer: no art layer 'Clouds' (Sky, Skyline, Buildings, Pavement, Road)")]
    [InlineData("\"steps\": [ { \"x\": 0, \"missionTriggers\": [ { \"missions\": [ { \"targets\": [\"ghost\"] } ] } ] } ]",
        "Content T.json $.steps[0].missionTriggers[0].missions[0].targets[0]: no object named 'ghost'")]
    public void A_faulty_field_is_reported_with_its_path(string fields, string report)
    {
        using var log = new LogCapture();
        // A fragment that brings its own steps becomes the whole document; the others get a
        // one-step frame around them. Without this choice the first kind would hold the steps key
        // twice.
        string text = fields.StartsWith("\"steps\"", StringComparison.Ordinal) ? "{ " + fields + " }" : "{ \"steps\": [ { \"x\": 0 } ], \"currentStep\": 0, " + fields + " }";
        StageData d = ContentJson.Parse<StageData>(text, "T.json")!;
        // Both results are ignored and both checks run, since the cases only state the report, not
        // which check writes it.
        StageDataCheck.Check(d, "T.json");
        StageReferenceCheck.Check(d, "T.json", null);
        Assert.Contains(report, log.lines);
    }

    /// <summary>
    /// This hole covers x 9 to 11 and y -3 to -2, so its own standing places at x 8.5 and 11.5 are
    /// just outside. In the cases below, [10.5, -2.7] and [9.5, -2.2] fall inside it, and [13,
    /// -2.5] falls inside the second hole, which spans x 12.5 to 13.5.
    /// </summary>
    const string hole = "{ \"center\": [10, -2.5], \"size\": [2, 1], \"safePoses\": [[8.5, -2.5], [11.5, -2.5]] }";

    [Theory]
    [InlineData("[[8.5, -2.5], [11.5, -2.5]]", "", "")]
    [InlineData("[[8.5, -2.5], [10.5, -2.7]]", "", "Content T.json $.holes[0].safePoses[1]: lies inside hole 0, where no one can stand")]
    [InlineData("[[9.5, -2.2], [11.5, -2.5]]", "", "Content T.json $.holes[0].safePoses[0]: lies inside hole 0, where no one can stand")]
    [InlineData("[[8.5, -2.5], [13, -2.5]]", ", { \"center\": [13, -2.5], \"size\": [1, 1], \"safePoses\": [[12, -2.5], [14, -2.5]] }",
        "Content T.json $.holes[0].safePoses[1]: lies inside hole 1, where no one can stand")]
    public void A_hole_whose_standing_place_lies_inside_a_hole_is_refused(string safePoses, string otherHole, string report)
    {
        using var log = new LogCapture();
        // Replace matches the standing places by their exact text, so any change to their spelling
        // in the hole constant must be repeated here, or the case's own places would not be used.
        string text = "{ \"steps\": [ { \"x\": 0 } ], \"currentStep\": 0, \"holes\": [ "
            + hole.Replace("[[8.5, -2.5], [11.5, -2.5]]", safePoses) + otherHole + " ] }";
        StageData d = ContentJson.Parse<StageData>(text, "T.json")!;
        bool ok = StageDataCheck.Check(d, "T.json");
        // An empty report marks a valid hole: the check must then return true and log nothing.
        Assert.Equal(report.Length == 0, ok);
        if (report.Length > 0) Assert.Contains(report, log.lines);
        else Assert.Empty(log.lines);
    }

    /// <summary>
    /// Searches depth first, testing each child before its descendants, and returns the first
    /// match, so with duplicate names the earlier branch wins. The root's own name is not tested,
    /// and null means no match.
    /// </summary>
    static GameObject? FindChild(GameObject root, string name)
    {
        foreach (GameObject c in root.children)
        {
            if (c.name == name) return c;
            if (FindChild(c, name) is { } found) return found;
        }
        return null;
    }
}
