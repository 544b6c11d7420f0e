/*
 * Tests the way from a fighter's JSON file to a playable fighter. FighterJson parses the text and
 * refuses unknown fields, kinds and badly typed values; FighterCheck then judges the parsed file,
 * and FighterLibrary builds the components and resolves names into objects. Some tests load the
 * game's real content and hold it to rules across the roster, while others feed small inline files
 * through the same steps. Faults surface as log lines made of a file name and a JSON path, so the
 * captured log is what the tests read to see whether content was accepted.
 */
using System.Collections;
using System.Reflection;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Fighters;

public class FighterContentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the log and the scene start
    /// fresh every time. That is why a test can demand an empty log without clearing it first;
    /// Dispose ends the capture once the case is over.
    /// </summary>
    readonly LogCapture log = new();
    readonly Scene scene = new("Content");

    public void Dispose() => log.Dispose();

    /// <summary>The states walking, jumping, attacks, rests and holds ask for.</summary>
    public static readonly CharacterAnimType[] played =
    {
        CharacterAnimType.Idle, CharacterAnimType.Walk, CharacterAnimType.Jump, CharacterAnimType.Drop,
        CharacterAnimType.Land, CharacterAnimType.SpecialLand, CharacterAnimType.FlipForward, CharacterAnimType.FlipBackward,
        CharacterAnimType.JumpKick, CharacterAnimType.JumpKnee, CharacterAnimType.Attack01Pre, CharacterAnimType.Attack01,
        CharacterAnimType.Attack01Recover, CharacterAnimType.Attack02Pre, CharacterAnimType.Attack02,
        CharacterAnimType.Attack02Recover, CharacterAnimType.Rest01, CharacterAnimType.Rest02, CharacterAnimType.Squat,
        CharacterAnimType.Catch, CharacterAnimType.CatchWalk, CharacterAnimType.CatchJump, CharacterAnimType.CatchDrop,
        CharacterAnimType.CatchCrash, CharacterAnimType.CatchCrashBounce, CharacterAnimType.OnCrash, CharacterAnimType.Throw,
        CharacterAnimType.RollingAttack, CharacterAnimType.RollingMove,
        CharacterAnimType.WeaponIdle, CharacterAnimType.WeaponWalk, CharacterAnimType.WeaponAttackPre, CharacterAnimType.WeaponAttack,
        CharacterAnimType.WeaponAttackRecover, CharacterAnimType.WeaponThrow,
    };

    /// <summary>The fighters a player can pick.</summary>
    public static readonly CharacterType[] playable =
    {
        CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath, CharacterType.VelkaEvo, CharacterType.OndrisaEvo,
        CharacterType.TrondelEvo, CharacterType.KazranEvo, CharacterType.Quorro, CharacterType.Remko, CharacterType.Mireya,
        CharacterType.ZubergEvo, CharacterType.Fausk,
    };

    /// <summary>
    /// Fausk stands here and among the playable fighters, so the roster below needs its Distinct:
    /// 12 playable and 22 enemies share one name, and one bystander brings the total to 34. Static
    /// initialisers run in textual order, so this array, the playable one and the bystanders must
    /// stay above the roster, or its initialiser would read null.
    /// </summary>
    internal static readonly CharacterType[] enemies =
    {
        CharacterType.Paxten, CharacterType.Wrenlow, CharacterType.Kolbe, CharacterType.Velka, CharacterType.Rulko, CharacterType.Ondrisa,
        CharacterType.Zuberg, CharacterType.Ferrant, CharacterType.Tamborr, CharacterType.Zapkin,
        CharacterType.Skarrow, CharacterType.Kazran, CharacterType.Trondel, CharacterType.RedKazran, CharacterType.GreenTrondel,
        CharacterType.BlackKazran, CharacterType.Wexmoor, CharacterType.Norrick, CharacterType.Fausk,
        CharacterType.EvilBrask, CharacterType.EvilTovin, CharacterType.EvilGorvath,
    };

    /// <summary>Bystanders of the Vellport side: neither players nor enemies.</summary>
    static readonly CharacterType[] bystanders = { CharacterType.Lirelle };

    // Fausk is both: a boss whose file the players' side borrows.
    static readonly CharacterType[] roster = playable.Concat(enemies).Distinct().Concat(bystanders).ToArray();

    /// <summary>
    /// Loads the real content and compares it with the lists above. The count must match the roster
    /// exactly, so adding a character file means adding its type to one of those lists, and its
    /// side decides which one: Justice for the playable fighters apart from Fausk, Crowfang for
    /// enemies, Vellport for bystanders.
    /// </summary>
    [Fact]
    public void Every_character_file_loads_without_a_report()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library);

        // Comparing with an empty array rather than testing for emptiness makes a failure print
        // the offending report lines. Only lines starting with "Content " or "Art " count, so
        // other log output does not fail the test.
        Assert.Equal(new string[0], log.lines.FindAll(l => l.StartsWith("Content ") || l.StartsWith("Art ")));
        Assert.Equal(roster.Length, library.characters.Count);
        foreach (CharacterType type in roster)
        {
            AvatarController f = library.Get(type)!;
            Assert.True(f.attacks.Length >= 2, type + " has a punch and a combo blow");
            Assert.NotNull(f.art!.palette);
            Assert.NotNull(f.GetComponent<SpriteAnimator>()!.set);
        }
        Assert.All(library.levels, t => Assert.True(t.levels.Length >= 7, t.characterType + " has seven levels"));
        Assert.All(playable, t =>
        {
            Assert.True(library.Get(t)!.canJump);
            // The boss's file keeps the enemies' side; placing a player moves him over.
            Assert.Equal(t == CharacterType.Fausk ? Gang.Crowfang : Gang.Justice, library.Get(t)!.gang);
            Assert.True(library.Get(t)!.HasRollingSkill() && library.Get(t)!.HasAttack(AttackType.Rolling), t + " rolls");
        });
        Assert.All(enemies, t => Assert.Equal(Gang.Crowfang, library.Get(t)!.gang));
        Assert.All(bystanders, t => Assert.Equal(Gang.Vellport, library.Get(t)!.gang));
    }

    [Fact]
    public void Every_state_the_fighter_plays_has_frames_for_every_figure()
    {
        foreach (CharacterType type in roster)
        {
            // Art is looked up by the enum member's name, so renaming a CharacterType member
            // without renaming its art makes this lookup fail. A clip that exists but holds no
            // frames counts as missing too.
            FighterArt art = ArtFixture.Library.Fighter(type.ToString())!;
            foreach (CharacterAnimType state in played)
            {
                AnimationClip? clip = art.animations.Get(CharacterAnim.StateName(state));
                Assert.True(clip != null && clip.frames.Count > 0, type + " has no frames for " + state);
            }
        }
    }

    /// <summary>
    /// The file name is fixed, so reports from the parser carry "Bad.json" even when the text is a
    /// good file. Tests that expect success use this helper as well, and the name then simply never
    /// shows up in the log.
    /// </summary>
    static FighterFile? Read(string text) => FighterJson.Parse(text, "Bad.json");

    /// <summary>
    /// These faults stop the parser itself: it returns null and logs the path of the offending
    /// field. Fields are judged against the move's kind, so jumpHeightParam, which a BicycleKick
    /// accepts, is refused on a SlideKick and on a move that names no kind. The expected text is
    /// only a prefix, because the wording after the path is not part of what the test fixes.
    /// </summary>
    [Theory]
    [InlineData("""{ "fighter": { "walkSpead": 2 } }""", "Content Bad.json $.fighter.walkSpead")]
    [InlineData("""{ "fighter": { "gang": "Justise" } }""", "Content Bad.json $.fighter.gang")]
    [InlineData("""{ "hitBoxes": [ { "type": "Punch", "box": { "size": [1] } } ] }""", "Content Bad.json $.hitBoxes[0].box.size")]
    [InlineData("""{ "fighter": { "maxHp": "many" } }""", "Content Bad.json $.fighter.maxHp")]
    [InlineData("""{ "skills": [ { "name": "m", "kind": "BicycleKik" } ] }""", "Content Bad.json $.skills[0].kind: no move kind 'BicycleKik'")]
    [InlineData("""{ "skills": [ { "name": "m", "kind": "SlideKick", "jumpHeightParam": 1 } ] }""", "Content Bad.json $.skills[0].jumpHeightParam")]
    [InlineData("""{ "skills": [ { "name": "m", "jumpHeightParam": 1 } ] }""", "Content Bad.json $.skills[0].jumpHeightParam")]
    [InlineData("""{ "skills": [ { "name": "m", "kind": "Transport", "height": 1 } ] }""", "Content Bad.json $.skills[0].height")]
    [InlineData("""{ "weaponSys": { "weapons": [ { "uiName": "Pointer", "atackProj": "swing" } ] } }""", "Content Bad.json $.weaponSys.weapons[0].atackProj")]
    [InlineData("""{ "weaponSys": { "weapons": [ { "uiName": "Pointr" } ] } }""", "Content Bad.json $.weaponSys.weapons[0].uiName")]
    [InlineData("""{ "changeForm": { "hpPercnt": 0.3 } }""", "Content Bad.json $.changeForm.hpPercnt")]
    public void A_file_that_does_not_read_is_reported_with_its_file_and_path(string text, string report)
    {
        Assert.Null(Read(text));
        Assert.Contains(log.lines, l => l.StartsWith(report));
    }

    /// <summary>
    /// These files parse, but their content does not hold together: names that lead nowhere,
    /// duplicates, values out of range or combinations a move cannot work with. The whole line is
    /// compared here, wording included, so rephrasing a message means changing its row. The other
    /// rows carry a level row because an empty table is a fault of its own, as the "{ }" case
    /// shows. In the falling experience case the second row, 5 after 10, is the one reported, hence
    /// index 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "hitBoxes": [ { "name": "a", "deadProj": "nothing" } ], "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.hitBoxes[0].deadProj: no projectile 'nothing'")]
    [InlineData("""{ "hitBoxes": [ { "name": "a" } ], "projectiles": [ { "name": "a" } ], "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.projectiles[0].name: 'a' is named twice in the file")]
    [InlineData("""{ "fighter": { "comboFinalSkill": "Wave" }, "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.fighter.comboFinalSkill: no move 'Wave'")]
    [InlineData("""{ "levels": [ { "exp": 10, "maxHp": 9 }, { "exp": 5, "maxHp": 9 } ] }""",
        "Content Bad.json $.levels[1].exp: is below the row before it")]
    [InlineData("{ }", "Content Bad.json $.levels: the level table has no rows")]
    [InlineData("""{ "skills": [ { "name": "up", "kind": "DragonPunch", "inputs": [["A"]], "moveDelay": 0 } ], "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.skills[0].isCustomStateSwitch: a move of this kind stages its own phases: set it")]
    [InlineData("""{ "skills": [ { "name": "up", "kind": "JumpCrash", "inputs": [["A"]], "isCustomStateSwitch": true } ], "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.skills[0].moveDelay: a move of this kind starts its motion at once: 0")]
    [InlineData("""{ "skills": [ { "name": "dive", "kind": "AirStamp", "inputs": [["A"]], "isCustomStateSwitch": true, "moveDelay": 0, "dropSpeed": 0 } ], "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.skills[0].dropSpeed: must be above 0")]
    [InlineData("""{ "weaponSys": { "weapons": [ { "uiName": "Pointer", "attackProj": "nothing" } ] }, "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.weaponSys.weapons[0].attackProj: no hit box 'nothing'")]
    [InlineData("""{ "weaponSys": { "weapons": [ { "uiName": "Tyre", "throwProj": "Other:tyre" } ] }, "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.weaponSys.weapons[0].throwProj: no projectile 'Other:tyre'")]
    [InlineData("""{ "weaponSys": { "weapons": [ { "isOnlyThrow": true } ] }, "levels": [ { "exp": 0, "maxHp": 9 } ] }""",
        "Content Bad.json $.weaponSys.weapons[0].uiName: a weapon record needs its kind")]
    [InlineData("{ \"weaponSys\": { \"weapons\": [ { \"uiName\": \"Fish\", \"isOnlyThrow\": true } ] }, \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.weaponSys.weapons[0].throwProj: a throw-only weapon needs a projectile")]
    [InlineData("{ \"changeForm\": { \"comboProj\": \"combo2\" }, \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.changeForm.comboProj: no hit box 'combo2'")]
    [InlineData("{ \"hitBoxes\": [ { \"name\": \"p\", \"hitVfx\": \"Sparkle\" } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.hitBoxes[0].hitVfx: no effect 'Sparkle' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"projectiles\": [ { \"name\": \"p\", \"fireVfx\": \"Boom\" } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.projectiles[0].fireVfx: no effect 'Boom' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"projectiles\": [ { \"name\": \"p\", \"dieAnim\": \"Pop\" } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.projectiles[0].dieAnim: no effect 'Pop' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"hitBoxes\": [ { \"name\": \"p\", \"goneAnim\": \"Puff\" } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.hitBoxes[0].goneAnim: no effect 'Puff' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"hitBoxes\": [ { \"name\": \"p\", \"onEnableSfx\": \"Kaboom\" } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.hitBoxes[0].onEnableSfx: no sound 'Kaboom'")]
    [InlineData("{ \"weaponSys\": { \"weapons\": [ { \"uiName\": \"Tyre\", \"throwSfx\": \"Whoosh\" } ] }, \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.weaponSys.weapons[0].throwSfx: no sound 'Whoosh'")]
    public void A_faulty_entry_is_reported_with_its_file_and_path(string text, string report)
    {
        FighterFile file = Read(text)!;
        // Check and Build write to the same log and the test looks only at the end result, so a
        // rule may live in either step. The result of Check is ignored on purpose of the case: the
        // build must still run through with a faulty file and not throw.
        FighterCheck.Check(file, "Bad.json");
        FighterLibrary.Build(scene, null, null, new() { ("Bad", "Bad.json", file) }, sounds);
        Assert.Contains(report, log.lines);
    }

    /// <summary>
    /// Loaded once for the class and shared by its tests. Handing it to Build is what lets an
    /// unknown sound name such as 'Kaboom' be told from a known one.
    /// </summary>
    static readonly JusticeRoad.Game.Sound.SoundLibrary sounds = JusticeRoad.Game.Sound.SoundLibrary.Load();

    [Theory]
    [InlineData(CharacterType.Paxten)]
    [InlineData(CharacterType.Wrenlow)]
    [InlineData(CharacterType.Kolbe)]
    public void An_enemy_s_file_gives_its_drops_its_death_burst_and_its_weak_palette(CharacterType type)
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library, null, sounds);
        AvatarController f = library.Get(type)!;
        Assert.NotNull(f.legacy);
        Assert.NotEmpty(f.legacy!.droppedObjs);
        Assert.All(f.legacy.droppedObjs, row => Assert.InRange(row.rate, 0.01f, 1f));
        Assert.NotNull(f.deadVfx);
        Assert.False(f.deadVfx!.isPlaying);
        // The thresholds and the materials must come in equal number, one look for each weak
        // stage. Equal counts of zero would pass here, but reading the first material below fails
        // unless the file gives at least one.
        Assert.Equal(f.weakPercent.Count, f.weakMats.Count);
        SpriteMaterial weak = f.weakMats[0]!;
        // The weak look is not a separate sheet: the material keeps the fighter's own palette
        // object and only selects another row in it, the one the library lists under "Weak".
        Assert.Equal(ArtFixture.Library.palettes.SwapRow("Weak"), weak.row);
        Assert.Same(f.art!.palette, weak.palette);
    }

    /// <summary>
    /// The flag must arrive from the file on the fighter's brain, so a true and two false cases are
    /// needed: with false alone, a value that was never read would pass.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Kolbe, true)]
    [InlineData(CharacterType.Paxten, false)]
    [InlineData(CharacterType.Brask, false)]
    public void A_file_tells_the_brain_whether_a_raid_bounces_the_fighter_on_landing(CharacterType type, bool bounces)
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library, null, sounds);
        Assert.Equal(bounces, library.Get(type)!.ai!.isBounceDropRaid);
    }

    /// <summary>
    /// Follows names in a file to the objects they become. The slide's dust and the suplex's flash
    /// turn into effect objects, while "grab" and "slam" are names of hit boxes in the same file
    /// that the suplex points to. The file has to pass without a "Content " report, so it also
    /// serves as a sample of valid wiring for throws and effects.
    /// </summary>
    [Fact]
    public void A_move_names_its_effect_objects_its_slide_dust_and_its_throw_in_the_file()
    {
        FighterFile file = Read("{ \"fighter\": { \"uiName\": \"Paxten\" }, \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ], "
            + "\"hitBoxes\": [ { \"name\": \"grab\", \"type\": \"Throw\", \"onThrowAnim\": { \"throwPoses\": [[0.5, 1]], \"posFrames\": [4] } }, { \"name\": \"slam\", \"type\": \"Skill\" } ], "
            + "\"skills\": [ { \"name\": \"slide\", \"kind\": \"SlideKick\", \"slideStartVfx\": \"Dust\", \"inputs\": [[\"A\"]] }, "
            + "{ \"name\": \"suplex\", \"useThrow\": \"grab\", \"throwAnim\": \"Catch\", \"isThrow\": true, \"throwProj\": \"slam\", "
            + "\"onThrowAnim\": { \"throwPoses\": [[0.4, 1.2]] }, \"vfxes\": [ { \"effect\": \"Flash\", \"position\": [0.5, 1], \"delay\": 3 } ], \"inputs\": [[\"B\"]] } ] }")!;
        FighterCheck.Check(file, "Bad.json");
        FighterLibrary library = FighterLibrary.Build(scene, null, ArtFixture.Library, new() { ("Paxten", "Bad.json", file) });
        Assert.Empty(log.lines.FindAll(l => l.StartsWith("Content ")));
        AvatarController f = library.Get(CharacterType.Paxten)!;
        var slide = (SlideKick)f.GetSkillByName("slide")!;
        // The dust object is built with the fighter but stays switched off, so it does not show
        // before the slide needs it.
        Assert.False(slide.slideStartVfx!.activeSelf);
        Assert.Equal(EffectArt.dustName, slide.slideStartVfx.GetComponent<SpriteAnimator>()!.set!.name);
        Skill suplex = f.GetSkillByName("suplex")!;
        // The move must refer to the very hit box the fighter already carries as its throw attack.
        // A copy with equal values would fail, since AssertSame compares object identity.
        Assert.Same(f.GetAttack(AttackType.Throw, false), suplex.useThrow);
        Assert.Equal(CharacterAnimType.Catch, suplex.throwAnim);
        Assert.True(suplex.isThrow);
        Assert.Equal("slam", suplex.throwProj!.name);
        Assert.Single(suplex.onThrowAnim!.throwPoses);
        Skill.DelayedObj flash = Assert.Single(suplex.vfxes);
        Assert.Equal(3, flash.delay);
        // The file gives two numbers for a position, 0.5 and 1; the missing depth becomes 0. The
        // value lands in the local position, so it is relative to the effect's parent.
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1f, 0f), flash.obj!.localPosition);
        Assert.Equal(EffectArt.flashName, flash.obj.GetComponent<SpriteAnimator>()!.set!.name);
    }

    /// <summary>
    /// Names inside a move are checked as deeply as they nest: the effect of the first entry in the
    /// first move's list is reported under skills[0].vfxes[0].effect. The throw box is searched
    /// among the hit boxes, and none is declared here, so any name would be unknown.
    /// </summary>
    [Theory]
    [InlineData("{ \"skills\": [ { \"name\": \"s\", \"vfxes\": [ { \"effect\": \"Smoke\" } ], \"inputs\": [[\"A\"]] } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.skills[0].vfxes[0].effect: no effect 'Smoke' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"skills\": [ { \"name\": \"s\", \"kind\": \"SlideKick\", \"slideStartVfx\": \"Mud\", \"inputs\": [[\"A\"]] } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.skills[0].slideStartVfx: no effect 'Mud' (HitSpark, Flash or Dust)")]
    [InlineData("{ \"skills\": [ { \"name\": \"s\", \"useThrow\": \"nothing\", \"inputs\": [[\"A\"]] } ], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }",
        "Content Bad.json $.skills[0].useThrow: no hit box 'nothing'")]
    public void A_move_s_unknown_effect_or_throw_box_is_reported_with_its_path(string text, string report)
    {
        FighterFile file = Read(text)!;
        FighterCheck.Check(file, "Bad.json");
        FighterLibrary.Build(scene, null, ArtFixture.Library, new() { ("Bad", "Bad.json", file) });
        Assert.Contains(report, log.lines);
    }

    [Fact]
    public void A_weak_swap_the_palettes_lack_is_reported()
    {
        FighterFile file = Read("{ \"fighter\": { \"weakPercent\": [0.3] }, \"weakMats\": [\"Purple\"], \"levels\": [ { \"exp\": 0, \"maxHp\": 9 } ] }")!;
        // The check step is left out, so this report has to come from the build, which receives
        // the art library and with it the palettes to look the swap up in.
        FighterLibrary.Build(scene, null, ArtFixture.Library, new() { ("Bad", "Bad.json", file) });
        Assert.Contains("Content Bad.json $.weakMats[0]: no palette swap 'Purple'", log.lines);
    }

    [Fact]
    public void Every_hit_of_every_fighter_shows_a_spark_or_a_knock_down_flash_and_every_weapon_sounds()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, ArtFixture.Library, null, sounds);
        Assert.Equal(new string[0], log.lines.FindAll(l => l.StartsWith("Content ")));
        foreach (CharacterType type in roster)
        {
            AvatarController f = library.Get(type)!;
            foreach (Projectile? hit in f.attacks)
            {
                // Empty attack slots are skipped, and so are throws, which need no spark of their
                // own.
                if (hit == null || hit.type == AttackType.Throw) continue;
                Assert.True(hit.hitVfxAnim?.set != null, type + " " + hit.name + " shows no spark");
                // The pattern "is Hard or Power" binds as one test, so the flash is due when the
                // blow knocks down, or when its effect is Hard, or when it is Power. A hit with
                // the Hard effect that is no Blow still expects the flash; one that meets none of
                // the three expects the ordinary spark. The name found here also selects the clip
                // whose length is compared with the spark's life below.
                string expected = hit.targetDamagedType == TargetDamagedType.Blow || hit.effect is HitEffect.Hard or HitEffect.Power
                    ? EffectArt.flashName : EffectArt.hitSparkName;
                Assert.Equal(expected, hit.hitVfxAnim!.set!.name);
                Assert.Equal(SortingLayers.Effect, hit.hitVfx!.sortingLayer);
                Assert.Same(ArtFixture.Library.effects.palette, hit.hitVfx.palette);
                // The whole clip shows before the spark goes.
                Assert.True((hit.hitVfxLife + 1) * GameTime.fixedDeltaTime >= hit.hitVfxAnim.set.Get(expected)!.length - 1e-4f);
            }
            foreach (WeaponConfig w in f.weaponSys!.weapons)
            {
                Assert.NotNull(w.throwSfx);
                // A weapon without an attack hit box can only be thrown, so a swing sound is
                // demanded only where there is a swing. The throw sound is demanded of every
                // record.
                if (w.attackProj != null) Assert.NotNull(w.attackSfx);
            }
        }
    }

    /// <summary>
    /// Loads without art or sounds, since weapon records, hit boxes and moves are data that must be
    /// complete without them. The three fighters named here must handle all five kinds and be able
    /// to throw each; the Fish is the exception that has no swing.
    /// </summary>
    [Fact]
    public void The_players_carry_the_five_weapon_records_and_gorvaths_hammer_lunges()
    {
        FighterLibrary library = FighterLibrary.Load(scene, null, null);
        WeaponType[] kinds = { WeaponType.Pointer, WeaponType.Tyre, WeaponType.Shuriken, WeaponType.Fish, WeaponType.Hammer };
        foreach (CharacterType type in new[] { CharacterType.Brask, CharacterType.Tovin, CharacterType.Gorvath })
        {
            WeaponSys w = library.Get(type)!.weaponSys!;
            Assert.All(kinds, k => Assert.True(w.CanUseWeapon(k), type + " uses " + k));
            Assert.All(kinds, k => Assert.NotNull(w.GetConfig(k)!.throwProj));
            Assert.True(w.GetConfig(WeaponType.Fish)!.isOnlyThrow);
            Assert.Null(w.GetConfig(WeaponType.Fish)!.attackProj);
            Assert.Equal(AttackType.Weapon, w.GetConfig(WeaponType.Hammer)!.attackProj!.type);
            // Exactly one move per fighter may depend on holding the Fish, and it must heal and
            // use up one unit of the weapon. A second such move would make Single fail.
            Skill cure = Assert.Single(library.Get(type)!.skills, s => s!.conditionWeapon == WeaponType.Fish)!;
            Assert.True(cure.heal > 0 && cure.costWeapon == 1);
        }
        Assert.True(library.Get(CharacterType.Gorvath)!.weaponSys!.GetConfig(WeaponType.Hammer)!.weaponAttackMoveWH.Y > 0f);
    }

    [Fact]
    public void A_reference_names_an_entry_of_its_own_file_or_file_and_name_of_another()
    {
        // This file names itself Dummy, while the other has no uiName and is found under Brask, as
        // the other nameless files in these tests are. Without its own name the shared file would
        // compete with the user's file for the same character type.
        FighterFile shared = Read("""{ "fighter": { "uiName": "Dummy" }, "projectiles": [ { "name": "spark" } ], "levels": [ { "exp": 0, "maxHp": 1 } ] }""")!;
        FighterFile user = Read("""{ "hitBoxes": [ { "name": "punch", "deadProj": "Shared:spark" }, { "name": "kick", "type": "JumpKick", "deadProj": "own" } ],""" +
            """ "projectiles": [ { "name": "own" } ], "levels": [ { "exp": 0, "maxHp": 1 } ] }""")!;
        FighterLibrary library = FighterLibrary.Build(scene, null, null, new() { ("Shared", "Shared.json", shared), ("User", "User.json", user) });

        AvatarController f = library.Get(CharacterType.Brask)!;
        // A bare name is resolved within its own file and a name with a colon in the file before
        // the colon. The library stores both under the full form, so "own" written in the User
        // file is the same object as "User:own".
        Assert.Same(library.GetProjectile("Shared:spark"), f.attacks[0]!.deadProj);
        Assert.Same(library.GetProjectile("User:own"), f.attacks[1]!.deadProj);
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// The kind decides which fields a move may have, yet JSON fields have no fixed order. Here
    /// "pre" comes before the kind and jumpHeightParam after it, and both values must reach the
    /// BicycleKick, so the kind has to be known before the other fields are judged. A move without
    /// a kind becomes a plain Skill.
    /// </summary>
    [Fact]
    public void A_move_names_its_kind_anywhere_among_its_fields_and_gets_that_kinds_component_and_values()
    {
        FighterFile file = Read("""{ "levels": [ { "exp": 0, "maxHp": 1 } ], "skills": [""" +
            """ { "name": "kick", "inputs": [["A"]], "pre": 3, "kind": "BicycleKick", "jumpHeightParam": 0.5 },""" +
            """ { "name": "plain", "inputs": [["B"]] } ] }""")!;
        FighterLibrary library = FighterLibrary.Build(scene, null, null, new() { ("Dummy", "Dummy.json", file) });

        AvatarController f = library.Get(CharacterType.Brask)!;
        var kick = Assert.IsType<BicycleKick>(f.skills[0]);
        Assert.Equal(0.5f, kick.jumpHeightParam);
        Assert.Equal(3, kick.pre);
        Assert.Equal(typeof(Skill), f.skills[1]!.GetType());
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// A fragment without outer braces, to be joined with others into a whole object. It supplies
    /// the one level row a file needs to avoid the empty-table report.
    /// </summary>
    const string oneLevel = """ "levels": [ { "exp": 0, "maxHp": 9 } ]""";
    /// <summary>
    /// The settings a dash must carry because it stages itself: both custom flags, no move delay,
    /// and an input so that it can be started. Like the level fragment, it has to stay a const,
    /// because attribute arguments below are built from it and C# accepts only constant expressions
    /// there.
    /// </summary>
    const string dashFlags = """ "isCustomStateSwitch": true, "isCustomAttackEnable": true, "moveDelay": 0, "inputs": [["A"]]""";

    [Fact]
    public void A_move_of_a_kind_of_its_own_is_read_with_that_kinds_fields_and_built_as_that_kind()
    {
        // The kind is written last for the dash and first for the slant, so both orders are
        // covered in one file. The hit box of type Rolling is not decoration: a rolling attack
        // without one is reported as a fault, and the log must stay empty here.
        FighterFile file = Read("""{ "skills": [ { "name": "dash", """ + dashFlags + """, "rushSpeed": 6, "kind": "Rush" },""" +
            """ { "kind": "RushInsequent", "name": "slant", """ + dashFlags + """, "isUp": false, "insequentParam": 3 },""" +
            """ { "name": "plain", "inputs": [["B"]] } ],""" +
            """ "rolling": { "type": "Move", "moveSpeed": 4, "proj": "spark", "projPoses": [ { "position": [0.5, 1], "below": [ { "forward": [0, 1] } ] } ] },""" +
            """ "hitBoxes": [ { "type": "Rolling" } ], "projectiles": [ { "name": "spark" } ], """ + oneLevel + " }")!;
        // Here the result of Check matters: true means the file has no fault, in contrast to the
        // tests above that ignore it and look for a report.
        Assert.True(FighterCheck.Check(file, "Good.json"));
        AvatarController f = FighterLibrary.Build(scene, null, null, new() { ("Good", "Good.json", file) }).Get(CharacterType.Brask)!;

        Assert.Empty(log.lines);
        Rush dash = Assert.IsType<Rush>(f.skills[0]);
        Assert.Equal(6f, dash.rushSpeed);
        RushInsequent slant = Assert.IsType<RushInsequent>(f.skills[1]);
        Assert.False(slant.isUp);
        Assert.Equal(3f, slant.insequentParam);
        Assert.Equal(typeof(Skill), f.skills[2]!.GetType());
        RollingAttackSys rolling = f.rollingAttackSys!;
        Assert.Same(f, rolling.avatar);
        Assert.Equal(RollingAttackType.Move, rolling.type);
        Assert.Equal(4f, rolling.moveSpeed);
        Assert.NotNull(rolling.proj);
        ShotPose pose = Assert.Single(rolling.projPoses)!;
        Assert.Equal(new System.Numerics.Vector3(0.5f, 1f, 0f), pose.gameObject.localPosition);
        // Poses listed under "below" become child objects of the pose that holds them, so the tree
        // in the file is mirrored in the scene. The outer pose takes the position, the nested one
        // the direction.
        Assert.Equal(new System.Numerics.Vector2(0f, 1f), pose.gameObject.children[0].GetComponent<ShotPose>()!.forward);
    }

    /// <summary>
    /// The rolling part is optional. Leaving it out must give neither a component nor a report of
    /// the skill, so callers have to expect null in rollingAttackSys.
    /// </summary>
    [Fact]
    public void A_fighter_whose_file_has_no_rolling_attack_has_no_rolling_companion()
    {
        FighterFile file = Read("{ " + oneLevel + " }")!;
        AvatarController f = FighterLibrary.Build(scene, null, null, new() { ("Plain", "Plain.json", file) }).Get(CharacterType.Brask)!;
        Assert.Null(f.rollingAttackSys);
        Assert.False(f.HasRollingSkill());
    }

    /// <summary>
    /// Parser faults again, for dashes and rolling attacks: the text yields null and no fighter.
    /// rushSpeed is a valid field of a Rush but is refused on a move without a kind, and the path
    /// follows nested poses down to projPoses[0].below[0].
    /// </summary>
    [Theory]
    [InlineData("""{ "skills": [ { "kind": "Dash", "name": "d" } ] }""", "Content Bad.json $.skills[0]")]
    [InlineData("""{ "skills": [ { "name": "d", "kind": "Rush", "rushSpeeed": 2 } ] }""", "Content Bad.json $.skills[0].rushSpeeed")]
    [InlineData("""{ "skills": [ { "name": "d", "rushSpeed": 2 } ] }""", "Content Bad.json $.skills[0].rushSpeed")]
    [InlineData("""{ "skills": [ { "kind": "RushInsequent", "insequentParam": "two" } ] }""", "Content Bad.json $.skills[0].insequentParam")]
    [InlineData("""{ "rolling": { "typ": "Jump" } }""", "Content Bad.json $.rolling.typ")]
    [InlineData("""{ "rolling": { "type": "Roll" } }""", "Content Bad.json $.rolling.type")]
    [InlineData("""{ "rolling": { "projPoses": [ { "below": [ { "fwd": [1, 0] } ] } ] } }""", "Content Bad.json $.rolling.projPoses[0].below[0].fwd")]
    public void Unknown_kinds_and_fields_of_dashes_and_rolling_attacks_are_reported_with_file_and_path(string text, string report)
    {
        Assert.Null(Read(text));
        Assert.Contains(log.lines, l => l.StartsWith(report));
    }

    /// <summary>
    /// Each row parses but describes something a fighter could not carry out, such as a dash with
    /// speed 0 or a rolling attack without a hit box. The rows after the bare dash include the dash
    /// settings, so the staging rule is satisfied and the one under test is what remains to be
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(""" "rolling": { "type": "Jump" }""", "Content Bad.json $.rolling: a rolling attack needs a hit box of type Rolling")]
    [InlineData(""" "rolling": { "proj": "none" }, "hitBoxes": [ { "type": "Rolling" } ]""", "Content Bad.json $.rolling.proj: no projectile 'none'")]
    [InlineData(""" "skills": [ { "kind": "Rush", "name": "d", "inputs": [["A"]] } ]""",
        "Content Bad.json $.skills[0]: a dash stages itself: it needs isCustomStateSwitch, isCustomAttackEnable and moveDelay 0")]
    [InlineData(""" "skills": [ { "kind": "Rush", "name": "d", """ + dashFlags + """, "rushSpeed": 0 } ]""", "Content Bad.json $.skills[0].rushSpeed: must be above 0")]
    [InlineData(""" "skills": [ { "kind": "Rush", "name": "d", """ + dashFlags + """, "isStopToAttack": true } ]""",
        "Content Bad.json $.skills[0].isStopRushWhenAttack: an attack that comes without the dash needs its lunge, or nothing ends it")]
    [InlineData(""" "skills": [ { "kind": "Rush", "name": "d", """ + dashFlags + """, "hasRushAttack": true } ]""",
        "Content Bad.json $.skills[0].enableAttacks: a dash with hasRushAttack needs its dash box and its attack box")]
    public void A_dash_or_rolling_attack_the_fighter_cannot_use_is_reported(string entries, string report)
    {
        // The row supplies only the entries that matter; the braces and the level row are added
        // here, so a row must be a list of fields without braces and without a trailing comma.
        FighterFile file = Read("{ " + entries + ", " + oneLevel + " }")!;
        FighterCheck.Check(file, "Bad.json");
        FighterLibrary.Build(scene, null, null, new() { ("Bad", "Bad.json", file) });
        Assert.Contains(report, log.lines);
    }
}
