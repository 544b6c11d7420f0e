/*
 * Checks how a Stage picks its current step, places the camera, starts its music, gives players
 * control and keeps random places off its holes, and how a StageStep judges its waves and markers.
 * xUnit builds a new instance for each test case, so each case has its own GameWorld and disposes
 * it afterwards. Most stage tests go through Make, which turns a StageData into an initialised
 * stage; the hole tests reach it through WithHole. The step tests build a bare StageStep in the
 * scene instead.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

public sealed class StageTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The template must be in the first slot before CreateStage runs, because that slot is what
    /// gets built. Init has already run on the returned stage, so anything Init reads has to be set
    /// in the data beforehand.
    /// </summary>
    Stage Make(StageData data)
    {
        world.stages.rounds[0].stages[0] = TestStages.Template(data);
        Stage stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
        return stage;
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(3, false, 3)]
    [InlineData(4, false, 3)]  // past the last step without a bonus: the last step
    [InlineData(4, true, -1)]  // with one: the bonus step
    [InlineData(9, true, -1)]
    public void The_current_step(int current, bool bonus, int expected)
    {
        Stage stage = Make(TestStages.Data(bonus: bonus));
        stage.currentStep = current;
        // A negative expectation stands for bonusStep, which is kept apart from stageSteps. The
        // comparison is by reference, so an equal copy would fail.
        Assert.Same(expected < 0 ? stage.bonusStep : stage.stageSteps[expected], stage.GetCurrentStep());
    }

    [Fact]
    public void A_stage_without_steps_has_no_current_step_and_its_camera_starts_at_the_road_end()
    {
        StageData data = TestStages.Data();
        data.steps = new[] { new StepData { x = -4f } };
        data.currentStep = 0;
        Stage stage = Make(data);
        // Emptied only now, as Make has already run Init once with a step; the second Init below
        // has to cope with the empty array.
        stage.stageSteps = Array.Empty<StageStep?>();
        Assert.Null(stage.GetCurrentStep());
        stage.Init();
        Assert.Equal(-4f + 4f, world.camera.x);
    }

    [Theory]
    [InlineData(false, 0f)]   // the screen's left edge on step 0 at x -4
    [InlineData(true, 0f)]
    public void Init_places_the_camera(bool fixedCam, float x)
    {
        StageData data = TestStages.Data();
        // A followed step puts the camera 4 to the right of its x: -4 gives 0. With a fixed
        // camera, x 10 would give 14 if it were used, so the expected 0 shows that it is ignored.
        data.steps[0].x = fixedCam ? 10f : -4f;
        data.isFixedCam = fixedCam;
        Make(data);
        Assert.Equal(x, world.camera.x);
    }

    [Fact]
    public void Init_stands_the_birth_positions_on_the_ground_and_takes_the_followers_under_the_camera()
    {
        // Instantiated inactive and without Make, so the follower and the birth position can be
        // set before Init reads them.
        Stage stage = world.scene.Instantiate(TestStages.Template(TestStages.Data()), null, default, active: false).GetComponent<Stage>()!;
        GameObject sky = world.scene.CreateObject("Sky", stage.gameObject);
        sky.position = new Vector3(7f, 1.5f, 0f);
        stage.cameraFollowObjs = new GameObject?[] { sky };
        stage.playerBornPoses[0]!.localPosition = new Vector3(1f, -2f, 5f);
        stage.gameObject.SetActive(true);

        stage.Init();

        // Ground positions keep z equal to y, so the local z of 5 is replaced by -2.
        Assert.Equal(new Vector3(1f, -2f, -2f), stage.playerBornPoses[0]!.position);
        Assert.Same(world.camera.gameObject, sky.parent);
        Assert.Equal(world.camera.x, sky.position.X);
        Assert.Equal(1.5f, sky.position.Y);

        // The sky now hangs under the camera and no longer under the stage, so ClearObjs has to
        // remove it by itself.
        stage.ClearObjs(false);
        world.Frames(1);
        Assert.False(sky.IsAlive());
    }

    [Fact]
    public void The_stage_music_starts_unless_one_of_its_tracks_plays()
    {
        StageData data = TestStages.Data();
        data.start = BgmType.Stage01Start;
        data.loop = BgmType.Stage01Loop;
        Make(data);
        Assert.Equal(BgmType.Stage01Start, Bgm.inst!.current);

        // The loop track counts as the stage's own music too, so PlayBgm must not go back to the
        // start track.
        Bgm.inst.current = BgmType.Stage01Loop;
        world.stage!.PlayBgm();
        Assert.Equal(BgmType.Stage01Loop, Bgm.inst.current);

        data.isAutoPlayBgm = false;
        Bgm.inst.current = BgmType.Title;
        Make(data);
        Assert.Equal(BgmType.Title, Bgm.inst.current);
    }

    [Fact]
    public void Without_an_opening_the_players_get_control_at_once()
    {
        Stage stage = Make(TestStages.Data());
        // Cleared first, so that finding it true at the end proves OnStageStart set it.
        world.config.isAllowGrabPlayers = false;
        AvatarController p = world.AddFighter(Gang.Justice, 0f);
        world.Frames(1);

        stage.OnStageStart();

        Assert.Equal(AvatarControlType.Player, p.controlType);
        Assert.True(world.config.isAllowGrabPlayers);
    }

    // ---------------------------------------------------------------- holes

    Stage WithHole(float centerX, float width)
    {
        // The hole spans centerX plus and minus half the width, and y from -4 to -1. The safe
        // places lie a full width from the centre, so half a width beyond each edge.
        StageData data = TestStages.Data();
        data.holes = new[]
        {
            new HoleData
            {
                center = new[] { centerX, -2.5f }, size = new[] { width, 3f },
                rebornPos = new[] { centerX - width, -2.5f },
                safePoses = new[] { new[] { centerX - width, -2.5f }, new[] { centerX + width, -2.5f } },
            },
        };
        return Make(data);
    }

    [Theory]
    [InlineData(1f, 5f, true)]
    [InlineData(5f, 1f, true)]
    [InlineData(1f, 2f, false)]   // beside the hole spanning 2.5 to 3.5
    [InlineData(3f, 3f, true)]    // a point inside
    [InlineData(2.6f, 9f, true)]
    [InlineData(3.6f, 9f, false)]
    public void A_path_crosses_a_hole_by_its_ends_or_its_x(float from, float to, bool crossed)
    {
        Stage stage = WithHole(3f, 1f);
        Hole? hole = stage.GetCrossedHole(new Vector2(from, -3f), new Vector2(to, -3.5f));
        Assert.Equal(crossed ? stage.holes[0] : null, hole);
        Assert.True(stage.HasHole());
    }

    [Fact]
    public void A_random_place_on_screen_is_never_over_a_hole()
    {
        Stage stage = WithHole(0f, 4f);
        Unit user = world.AddFighter(Gang.Crowfang, 0f);
        for (int i = 0; i < 300; i++)
        {
            Vector3 p = stage.GetRandomPosInScreen(user);
            // A path from a point to itself tests that single point. Z is passed as the ground's
            // y, which the last assertion shows to be equal.
            Assert.Null(stage.GetCrossedHole(new Vector2(p.X, p.Z), new Vector2(p.X, p.Z)));
            Assert.InRange(p.X, -3.5f, 3.5f);
            Assert.InRange(p.Z, -4f, -1f);
            Assert.Equal(p.Y, p.Z);
        }
    }

    [Fact]
    public void When_the_whole_screen_is_a_hole_the_draws_stop_and_the_users_own_place_is_given()
    {
        // The hole runs from x -10 to 10, past both ends of the walk border, so no draw can
        // succeed. The user's place is given back although it lies over the hole too.
        Stage stage = WithHole(0f, 20f);
        Unit user = world.AddFighter(Gang.Crowfang, 1f, z: -3f);

        Vector3 p = stage.GetRandomPosInScreen(user);

        Assert.Equal(new Vector3(1f, -3f, -3f), p);
        Assert.True(world.log.Contains("no ground off the holes"));
    }

    [Fact]
    public void When_the_draws_keep_hitting_a_hole_a_scan_finds_the_safe_ground()
    {
        // The right edge is -0.5 + 3.25 = 2.75 and the left edge, -3.75, is past the border. Only
        // 0.75 of the 7 units of width is free, so about nine draws in ten fail.
        Stage stage = WithHole(-0.5f, 6.5f); // leaves only x from 2.75 to 3.5 of the walk border
        Unit user = world.AddFighter(Gang.Crowfang, 0f);
        for (int seed = 0; seed < 50; seed++)
        {
            // Fixed seeds make the run repeatable while still trying fifty different sequences of
            // draws.
            App.random.Seed(seed);
            Vector3 p = stage.GetRandomPosInScreen(user);
            Assert.InRange(p.X, 2.75f, 3.5f);
        }
    }

    /// <summary>
    /// The box reaches from -1 to 1 on both axes. A point inside goes to the corner on its side of
    /// the centre; outside, each axis is clamped alone, so (3, 0.5) becomes (1, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f)]     // inside, upper right of the centre: the upper right corner
    [InlineData(-0.2f, -0.1f, -1f, -1f)]
    [InlineData(3f, 0.5f, 1f, 0.5f)]     // outside: clamped into the box
    [InlineData(-3f, -3f, -1f, -1f)]
    public void A_point_goes_to_the_zone_edge(float x, float y, float ex, float ey)
    {
        var box = world.scene.CreateObject("Zone").AddComponent<BoxCollider>();
        box.size = new Vector2(2f, 2f);
        Assert.Equal(new Vector2(ex, ey), Stage.ClampPosToZoneEdge(box, new Vector2(x, y)));
    }

    // ---------------------------------------------------------------- steps

    [Fact]
    public void An_inactive_enemy_wave_does_not_hold_the_step_but_an_inactive_barrel_wave_does()
    {
        StageStep step = world.scene.CreateObject("Step").AddComponent<StageStep>();
        var enemies = world.scene.CreateObject("Enemies", step.gameObject, active: false).AddComponent<EnemyGenerator>();
        var barrels = world.scene.CreateObject("Barrels", step.gameObject, active: false).AddComponent<BarrelGenerator>();
        enemies.count = enemies.generateNum = 3;
        barrels.count = barrels.generateNum = 4;
        barrels.breakCount = 1;
        // The null entries check that the step skips empty slots in both arrays.
        step.egs = new EnemyGenerator?[] { enemies, null };
        step.bgs = new BarrelGenerator?[] { barrels, null };

        Assert.True(step.IsEnemyGeneratorClear());
        Assert.False(step.IsBarrelClear());
        Assert.Equal(0, step.GetEnemyGenerateNum());
        Assert.Equal(4, step.GetBarrelGenerateNum());
        Assert.Equal(1, step.GetBarrelBreakNum());

        enemies.gameObject.SetActive(true);
        Assert.False(step.IsEnemyGeneratorClear());
        Assert.Equal(3, step.GetEnemyGenerateNum());
        // Stopping clears the step even though the wave is active and had 3 still to send.
        step.StopGenerateEnemy();
        Assert.True(step.IsEnemyGeneratorClear());
    }

    [Fact]
    public void Markers_wake_when_their_step_opens_and_release_it_once_spent()
    {
        GameObject go = world.scene.CreateObject("Step", active: false);
        StageStep step = go.AddComponent<StageStep>();
        Symbol marker = world.scene.CreateObject("Marker", go).AddComponent<Symbol>();
        // Switched off by hand, so that finding it enabled proves the opening step woke it.
        marker.enabled = false;
        step.symbols = new Symbol?[] { marker };

        go.SetActive(true);
        Assert.True(marker.enabled);
        Assert.False(step.IsSymbolsClear());

        marker.Spend();
        Assert.True(step.IsSymbolsClear());
        // A step whose symbols were never set counts as clear, so it cannot be held up by markers.
        Assert.True(new StageStep().IsSymbolsClear());
    }
}
