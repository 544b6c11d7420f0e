/*
 * Builds a stage with one wave written into the data of step 1, runs it, and checks what the
 * generator sent or how it draws. Start and StartBarrels do the set-up: they add the wave to fresh
 * stage data, create the world from it and hand back the generator made for that wave. The world
 * therefore comes into being inside the test, after the wave is complete, and later changes to the
 * wave data are not what these tests rely on. Fighters are then read from the registry's Crowfang
 * gang and barrels from its barriers. Where exact places matter, the fighters' brains are switched
 * off after each frame, or a small walking distance is allowed.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Enemy and barrel waves on the plain test stage: the draw, its scaling by difficulty
/// and players, and the waves one after another.</summary>
public sealed class WaveTests : IDisposable
{
    /// <summary>
    /// Null until a start helper or the test itself creates the world, hence the null check in
    /// Dispose when a test fails earlier.
    /// </summary>
    PropWorld w = null!;

    public void Dispose() => w?.Dispose();

    /// <summary>
    /// The single birth place is at x 6; tests about placing clear or replace it before the start.
    /// </summary>
    static EnemyGeneratorData Wave(int count, params EnemyData[] rows) => new()
    {
        count = count, enemies = rows.ToList(), bornPoses = { new Vector2(6f, -2.5f) },
    };

    /// <summary>
    /// Lowest and highest life are both 30, so the drawn life is known in advance.
    /// </summary>
    static EnemyData Row(CharacterType who, float rate = 0.5f, GameLevel min = GameLevel.Very_Easy) =>
        new() { avatar = who, rate = rate, minDifficulty = min, minHp = 30, maxHp = 30 };

    /// <summary>
    /// The wave must have its final settings when it is passed in, since the world is built from it
    /// here. Index 0 is the added wave because step 1 of the test data brings none of its own.
    /// </summary>
    EnemyGenerator Start(EnemyGeneratorData wave, GameLevel level = GameLevel.Very_Easy, int players = 1,
        JusticeRoad.Game.Art.ArtLibrary? art = null)
    {
        StageData data = TestStages.Data();
        data.steps[1].enemyWaves.Add(wave);
        w = new PropWorld(data, players, c => c.level = level, art);
        return w.stage.stageSteps[1]!.egs[0]!;
    }

    /// <summary>
    /// Traced by row: 0 plus 2 for Normal gives 2 waves; 3 stays 3 when a dropped row costs
    /// nothing; 3 less two dropped rows gives 1; 2 less two leaves no rows and no waves; 1 plus 5
    /// for Expert gives 6. A row stays when its least difficulty equals the one played, as the
    /// Expert row does in the last case.
    /// </summary>
    [Theory]
    // count, more with level, remove costs a wave, difficulty, rows' least difficulties, rows left, waves
    [InlineData(0, true, false, GameLevel.Normal, "Very_Easy", 1, 2)]
    [InlineData(3, false, false, GameLevel.Very_Easy, "Very_Easy Hard", 1, 3)]
    [InlineData(3, false, true, GameLevel.Easy, "Very_Easy Hard Expert", 1, 1)]
    [InlineData(2, false, true, GameLevel.Very_Easy, "Normal Hard", 0, 0)]
    [InlineData(1, true, false, GameLevel.Expert, "Expert Very_Easy", 2, 6)]
    public void Rows_below_the_difficulty_drop_and_the_count_follows_the_data(int count, bool more, bool decrease,
        GameLevel level, string mins, int rowsLeft, int waves)
    {
        var wave = Wave(count, mins.Split(' ').Select(m => Row(CharacterType.Paxten, 0.5f, Enum.Parse<GameLevel>(m))).ToArray());
        wave.isMoreWithGameLevel = more;
        wave.isDecreaseCountByDifficultyRemove = decrease;
        wave.interval = 0.1f;
        EnemyGenerator g = Start(wave, level);
        // The running time grows with the expected waves, and the 20 steps beyond that would
        // reveal one wave too many.
        w.FixedSteps(5 * waves + 20);
        Assert.Equal(rowsLeft, g.enemies.Count);
        // With one player each wave sends one fighter, so generateNum, which counts fighters,
        // equals the number of waves.
        Assert.Equal(waves, g.generateNum);
        Assert.True(g.count <= 0);
    }

    /// <summary>
    /// Weights 3 and 1 sum to 4 and become 0.75 and 0.25. No frame runs before the check, so the
    /// shares are in place as soon as the world is built.
    /// </summary>
    [Fact]
    public void Weights_become_shares_and_the_draw_follows_them()
    {
        EnemyGenerator g = Start(Wave(0, Row(CharacterType.Paxten, 3f), Row(CharacterType.Wrenlow, 1f)));
        Assert.Equal(new[] { 0.75f, 0.25f }, g.enemies.Select(e => e.rate));
        int paxten = 0;
        for (int i = 0; i < 2000; i++) if (g.ChooseRow().avatar!.uiName == CharacterType.Paxten) paxten++;
        // About 1500 of 2000 draws are expected; the band from 1400 to 1600 is roughly five
        // standard deviations to either side, so chance alone hardly ever breaks it.
        Assert.InRange(paxten / 2000.0, 0.70, 0.80);
    }

    /// <summary>
    /// Zero weights must not make the draw fail or settle on one row: both characters have to turn
    /// up within 200 draws.
    /// </summary>
    [Fact]
    public void With_every_weight_zero_the_uniformly_drawn_row_stands()
    {
        EnemyGenerator g = Start(Wave(0, Row(CharacterType.Paxten, 0f), Row(CharacterType.Wrenlow, 0f)));
        var seen = new HashSet<CharacterType>();
        for (int i = 0; i < 200; i++) seen.Add(g.ChooseRow().avatar!.uiName);
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The row's levels are 0 and 2, and on Very_Easy the draw gives 0 to 1, so the upper bound
    /// itself is not reached. Expert raises only the top, to 4. Three players shift both ends by 2,
    /// giving 2 to 3 and 2 to 6, unless isStrongerWithPlayerNum is off.
    /// </summary>
    [Theory]
    // difficulty, players, stronger with players, lowest and highest level seen
    [InlineData(GameLevel.Very_Easy, 1, true, 0, 1)]
    [InlineData(GameLevel.Expert, 1, true, 0, 4)]
    [InlineData(GameLevel.Very_Easy, 3, true, 2, 3)]
    [InlineData(GameLevel.Expert, 3, true, 2, 6)]
    [InlineData(GameLevel.Expert, 3, false, 0, 4)]
    public void Levels_scale_with_difficulty_and_players(GameLevel level, int players, bool stronger, int lowest, int highest)
    {
        var wave = Wave(0, new EnemyData { avatar = CharacterType.Paxten, minLevel = 0, maxLevel = 2 });
        wave.isStrongerWithPlayerNum = stronger;
        EnemyGenerator g = Start(wave, level, players);
        // LevelFor is called directly, so no fighter has to be spawned; 400 draws are enough for
        // both ends of the range to show.
        var levels = Enumerable.Range(0, 400).Select(_ => g.LevelFor(g.enemies[0])).ToList();
        Assert.Equal((lowest, highest), (levels.Min(), levels.Max()));
    }

    [Fact]
    public void A_wave_with_more_fighters_per_player_sends_one_per_player_and_each_has_its_drawn_life_and_the_enemy_side()
    {
        var wave = Wave(2, Row(CharacterType.Wrenlow));
        wave.isMoreWithPlayerNum = true;
        wave.isMoreWithGameLevel = false;
        wave.interval = 0.5f;
        EnemyGenerator g = Start(wave, players: 3);
        w.Frames(2);
        Assert.Equal(3, w.registry.GetGang(Gang.Crowfang).Count);
        // count falls by one per wave, not per fighter: of the two waves one is left after three
        // fighters have come.
        Assert.Equal(1, g.count);
        Assert.All(w.registry.GetGang(Gang.Crowfang), f =>
        {
            Assert.Equal((30, 30), (f.hp, f.maxHp));
            Assert.Equal(CharacterType.Wrenlow, f.uiName);
            Assert.Equal(AvatarControlType.AI, f.controlType);
            // On the line it was sent to, give or take the first walking steps its brain has made since.
            Assert.InRange(MathF.Abs(f.gameObject.position.Z + 2.5f), 0f, Walked(f));
        });
        // One birth place for three: the first stands on it, the others beside it.
        float[] xs = w.registry.GetGang(Gang.Crowfang).Select(f => f.gameObject.position.X).OrderBy(x => x).ToArray();
        float[] sent = { 6f, 6f + EnemyGenerator.standApartX, 6f + 2 * EnemyGenerator.standApartX };
        for (int i = 0; i < sent.Length; i++) Assert.InRange(MathF.Abs(xs[i] - sent[i]), 0f, Walked(w.registry.GetGang(Gang.Crowfang)[0]));
        // The second wave follows after its interval of 0.5, and two waves of three make 6.
        w.FixedSteps(30);
        Assert.Equal(6, g.generateNum);
    }

    [Fact]
    public void The_next_wave_waits_for_the_last_fighters_death_when_asked()
    {
        var wave = Wave(2, Row(CharacterType.Paxten));
        wave.isWaitCurrentDieThenNext = true;
        wave.isMoreWithGameLevel = false;
        EnemyGenerator g = Start(wave);
        // Far more steps than one fighter needs to appear, so a count still at 1 shows the second
        // wave being held back.
        w.FixedSteps(100);
        Assert.Equal(1, g.generateNum);
        // Taking the fighter out of the registry is what the generator sees as its death; no blow
        // has to be played out.
        w.registry.DeleteMember(g.lastGenerated!);
        w.FixedSteps(3);
        Assert.Equal(2, g.generateNum);
    }

    /// <summary>
    /// A suit that cannot be found is reported in the log and left out of the generator's list, and
    /// the fighter still comes, with no costume sheet.
    /// </summary>
    [Fact]
    public void A_wave_naming_a_suit_its_character_lacks_says_so_and_spawns_in_plain_clothes()
    {
        var wave = Wave(1, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        wave.suits.Add(new SuitData { uiName = CharacterType.Paxten, type = SuitType.Pool });
        EnemyGenerator g = Start(wave);
        w.Frames(2);
        Assert.Contains(w.log.lines, l => l.Contains("No Pool suit of Paxten"));
        Assert.Empty(g.suits);
        Assert.Null(g.lastGenerated!.art!.costumeSheet);
    }

    /// <summary>
    /// No palette is named in the wave, so the fighter must keep the material "Own" and palette row
    /// 0.
    /// </summary>
    [Fact]
    public void A_random_palette_from_an_empty_list_leaves_the_fighters_own()
    {
        var wave = Wave(1, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        EnemyGenerator g = Start(wave);
        w.Frames(2);
        AvatarController f = g.lastGenerated!;
        Assert.Equal("Own", f.GetMat()!.name);
        Assert.Equal(0, f.art!.paletteRow);
    }

    /// <summary>
    /// With raidRate 1 the raid is certain. While it falls the fighter is in State.Attack with
    /// control None, so its brain cannot steer it; control passes to AI only after landing.
    /// </summary>
    [Fact]
    public void A_raiding_wave_fighter_drops_in_from_above_lands_and_goes_to_its_brain()
    {
        var wave = Wave(1, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        wave.raidRate = 1f;
        EnemyGenerator g = Start(wave);
        w.Frames(1);
        AvatarController f = g.lastGenerated!;
        Assert.Equal(State.Attack, f.state);
        Assert.Equal(AvatarControlType.None, f.controlType);
        Assert.True(f.GetAirHeight() > 4f);
        // The run stops as soon as control passes, before the brain can walk the fighter off,
        // which is why the birth place can be compared exactly below.
        Assert.True(w.world.RunUntil(() => f.controlType == AvatarControlType.AI, 200));
        Assert.Equal(0f, f.GetAirHeight(), 3);
        Assert.Equal(new Vector3(6f, -2.5f, -2.5f), f.gameObject.position);
        Assert.Contains(w.log.lines, l => l.EndsWith(" DropRaid End"));
    }

    /// <summary>
    /// The cases cover one place shared by three, a place for each, and two places for five, where
    /// places have to be used again with an offset.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 5)]
    public void Enemies_sent_together_stand_apart(int places, int fighters)
    {
        var wave = Wave(fighters, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        wave.bornPoses.Clear();
        // Neighbouring places differ by 1.5 in x and 0.5 in the second coordinate.
        for (int i = 0; i < places; i++) wave.bornPoses.Add(new Vector2(6f + 1.5f * i, -2.5f - 0.5f * i));
        EnemyGenerator g = Start(wave);
        FramesWithBrainsOff(fighters + 2);
        List<AvatarController> sent = w.registry.GetGang(Gang.Crowfang);
        Assert.Equal(fighters, sent.Count);
        for (int a = 0; a < sent.Count; a++)
            for (int b = a + 1; b < sent.Count; b++)
            {
                Vector3 p = sent[a].gameObject.position, q = sent[b].gameObject.position;
                // Distance along one axis is enough: two fighters may share an x if they are apart
                // in depth, and the other way round. The 1e-4 absorbs float rounding in the x
                // offsets.
                Assert.True(MathF.Abs(p.X - q.X) >= EnemyGenerator.standApartX - 1e-4f || MathF.Abs(p.Z - q.Z) >= EnemyGenerator.standApartZ,
                    p + " and " + q + " overlap");
            }
        if (places >= fighters)
            // Each on a place of its own, give or take the step its brain took in the frame it came.
            Assert.All(sent, f => Assert.Contains(g.bornPoses, pose => Vector3.Distance(pose!.position, f.gameObject.position) <= Walked(f)));
    }

    [Fact]
    public void Enemies_sent_beside_a_place_at_the_steps_end_stand_where_the_players_can_reach_them()
    {
        // Step 1 ends at x 12: the players walk to 11.5. Going on outward, the three after the
        // first would wait past it, off screen, where no punch reaches them.
        var wave = Wave(4, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        // Only 0.3 is left between this place and the limit of 11.5, so the others have to be put
        // on the inner side.
        wave.bornPoses[0] = new Vector2(11.2f, -2.5f);
        Start(wave);
        FramesWithBrainsOff(6);
        float[] xs = w.registry.GetGang(Gang.Crowfang).Select(f => f.gameObject.position.X).OrderBy(x => x).ToArray();
        // The limit is worked out from the step's own position and the camera's margin, so it
        // follows if either changes.
        float reach = w.stage.GetCurrentStep()!.gameObject.position.X - CameraManager.walkMargin;
        Assert.Equal(4, xs.Length);
        Assert.All(xs, x => Assert.True(x <= reach + 1e-4f, string.Join(", ", xs)));
        for (int i = 1; i < xs.Length; i++) Assert.True(xs[i] - xs[i - 1] >= EnemyGenerator.standApartX - 1e-4f, string.Join(", ", xs));
    }

    /// <summary>
    /// "Plain" stands for row 0, the fighter's own colours; the other names are looked up in the
    /// art's palettes. The last check compares the colours themselves, since a separate row with
    /// the same content would change nothing on screen.
    /// </summary>
    [Theory]
    [InlineData("Red")]
    [InlineData("Green")]
    [InlineData("Plain")]
    public void A_wave_s_named_palette_is_its_own_row_of_the_fighter_s_palette(string swap)
    {
        var wave = Wave(1, Row(CharacterType.Paxten));
        wave.isMoreWithGameLevel = false;
        wave.palettes.Add(swap);
        EnemyGenerator g = Start(wave, art: GameSceneBuilder.art);
        w.Frames(2);
        AvatarController f = g.lastGenerated!;
        int row = swap == "Plain" ? 0 : GameSceneBuilder.art.palettes.SwapRow(swap);
        Assert.Equal(row, f.art!.paletteRow);
        if (row > 0) Assert.False(f.art.palette!.GetRow(0).SequenceEqual(f.art.palette.GetRow(row)));
    }

    [Fact]
    public void The_art_manager_holds_six_forced_palettes_each_a_row_of_its_own()
    {
        w = new PropWorld(art: GameSceneBuilder.art);
        // The static instance is read only after the world has been created with the art.
        ArtManager look = ArtManager.inst!;
        int[] rows =
        {
            look.goldPalette.row, look.poolGoldPalette.row, look.greenPalette.row,
            look.poolGreenPalette.row, look.redPalette.row, look.poolRedPalette.row,
        };
        // Row 0 is the fighter's own palette, so a forced palette there would have no effect.
        Assert.DoesNotContain(0, rows);
        Assert.Equal(6, rows.Distinct().Count());
    }

    /// <summary>
    /// The counterpart of Start for barrels, with the same rule: finish the wave data before
    /// calling.
    /// </summary>
    BarrelGenerator StartBarrels(BarrelGeneratorData wave, int players = 1, GameLevel level = GameLevel.Very_Easy)
    {
        StageData data = TestStages.Data();
        data.steps[1].barrelWaves.Add(wave);
        w = new PropWorld(data, players, c => c.level = level);
        return w.stage.stageSteps[1]!.bgs[0]!;
    }

    /// <summary>
    /// Three barrels plus one for the second player make 4. The extra player also raises the drop
    /// rate, but one barrel is set to 1 so that a drop is sure.
    /// </summary>
    [Fact]
    public void More_players_send_more_barrels_exactly_one_of_which_drops_for_certain()
    {
        var wave = new BarrelGeneratorData
        {
            barrels = { "barriers:Barrel" }, count = 3, interval = 0.2f, dropRate = 0f,
            rollPoses = { new BarrelPlaceData { position = new Vector2(3.5f, -2.5f) } },
        };
        var made = new List<Barrier>();
        BarrelGenerator g = StartBarrels(wave, players: 2);
        for (int i = 0; i < 60; i++)
        {
            w.FixedSteps(1);
            // Barrels are gathered after every step, because one that has left the registry by the
            // end would otherwise be missed.
            foreach (Barrier b in w.registry.GetAllBarriers()) if (!made.Contains(b)) made.Add(b);
        }
        Assert.Equal(4, g.generateNum);
        Assert.Equal(4, made.Count);
        // dropRate 0 plus 0.1 for the second player; the sure one has 1.
        Assert.Equal(new[] { 0.1f, 0.1f, 0.1f, 1f }, made.Select(b => b.legacy!.droppedObjs[0].rate).OrderBy(r => r), new ToleranceComparer());
        // The rates are set on the spawned barrels alone: the shared template must keep its 0.35,
        // or later barrels would inherit this wave's rates.
        Barrier template = StageManager.inst!.barriers!.Get("Barrel")!;
        Assert.Equal(0.35f, template.legacy!.droppedObjs[0].rate);
    }

    /// <summary>Frames in which each fighter sent has its brain switched off as it comes, so it
    /// stays where the wave put it.</summary>
    void FramesWithBrainsOff(int n)
    {
        for (int i = 0; i < n; i++)
        {
            w.Frames(1);
            // A fighter appears during the frame and is stopped only after it, so it may already
            // have taken one step; the callers that compare places allow for that.
            foreach (AvatarController f in w.registry.GetGang(Gang.Crowfang))
                if (f.ai != null) f.ai.enabled = false;
        }
    }

    /// <summary>
    /// The distance covered in four frames at 60 frames a second, used as the tolerance for
    /// fighters whose brains have been running.
    /// </summary>
    static float Walked(AvatarController f) => 4f * f.walkSpeed / 60f;

    sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which no hash of
        /// the value could promise; a constant does.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }

    /// <summary>
    /// The bounce sets in between Normal and Hard, so the two cases sit on either side of that
    /// boundary.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.Normal, 0f)]
    [InlineData(GameLevel.Hard, 1f)]
    public void Barrels_bounce_from_hard_up(GameLevel level, float bounce)
    {
        var wave = new BarrelGeneratorData { barrels = { "barriers:Barrel" }, count = 1, rollPoses = { new BarrelPlaceData { position = new Vector2(3.5f, -2.5f) } } };
        StartBarrels(wave, level: level);
        w.Frames(2);
        Assert.Equal(bounce, Assert.Single(w.registry.GetAllBarriers()).bounceHeight);
    }
}
