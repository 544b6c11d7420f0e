/*
 * Holds DesignerCopy to its rule that a record's public field lands in the component's field of
 * the same name and type. The table of pairs drives a theory that compares the defaults of fresh
 * instances, and another test plays a stage to show that the pairs the copier really meets stand
 * in that table. The small Record and Component at the end show what becomes of fields that can't
 * be placed, read from the captured log.
 */
using System.Collections;
using System.Reflection;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests;

/// <summary>Every designer record reaches its component field by field, with the same defaults
/// (but for a few that differ on purpose), and a record field the copier can't place is
/// reported.</summary>
public sealed class DesignerCopyTests : IDisposable
{
    /// <summary>
    /// Made with the test instance, so it is listening before the test body runs, and each case
    /// starts with an empty one.
    /// </summary>
    readonly LogCapture log = new();

    public void Dispose() => log.Dispose();

    /// <summary>Every record and component the loaders copy between.</summary>
    public static TheoryData<Type, Type> Pairs() => new()
    {
        { typeof(AvatarData), typeof(AvatarController) }, { typeof(AiData), typeof(AiController) }, { typeof(ProjectileData), typeof(Projectile) },
        { typeof(WeaponSysData), typeof(WeaponSys) }, { typeof(WeaponConfigData), typeof(WeaponConfig) },
        { typeof(ChangeFormData), typeof(ChangeForm) }, { typeof(ThrowPathData), typeof(OnThrowAnim) },
        { typeof(RollingAttackData), typeof(RollingAttackSys) },
        { typeof(SkillData), typeof(Skill) }, { typeof(RushData), typeof(Rush) }, { typeof(RushInsequentData), typeof(RushInsequent) },
        { typeof(BicycleKickData), typeof(BicycleKick) }, { typeof(DrillKickData), typeof(DrillKick) },
        { typeof(BackBicycleKickData), typeof(BackBicycleKick) }, { typeof(SlideKickData), typeof(SlideKick) },
        { typeof(LightingKickData), typeof(LightingKick) }, { typeof(AirBladeData), typeof(AirBlade) },
        { typeof(TeleportData), typeof(Teleport) }, { typeof(TransportData), typeof(Transport) },
        { typeof(DragonPunchData), typeof(DragonPunch) }, { typeof(JumpCrashData), typeof(JumpCrash) },
        { typeof(AirStampData), typeof(AirStamp) },
        { typeof(ItemData), typeof(Item) }, { typeof(BarrierData), typeof(Barrier) }, { typeof(DebrisData), typeof(DebrisVfx) },
        { typeof(EnemyGeneratorData), typeof(EnemyGenerator) }, { typeof(EnemyData), typeof(Enemy) },
        { typeof(BarrelGeneratorData), typeof(BarrelGenerator) }, { typeof(SceneTriggerData), typeof(SceneTrigger) },
        { typeof(CharacterSymbolData), typeof(CharacterSymbol) }, { typeof(BarrierSymbolData), typeof(BarrierSymbol) },
        { typeof(ProjectileSymbolData), typeof(ProjectileSymbol) }, { typeof(ItemSymbolData), typeof(ItemSymbol) },
        { typeof(UVScrollerData), typeof(UVScrollerR) },
    };

    /// <summary>Copied fields whose record default differs from the component's on purpose, and why.</summary>
    static readonly Dictionary<(Type record, string field), string> differOnPurpose = new()
    {
        // A unit keeps to the screen and the stage by default; a barrier rolls across their edges.
        [(typeof(BarrierData), "canLeaveScreen")] = "a barrier rolls across the screen's edges",
        [(typeof(BarrierData), "canLeaveStage")] = "a barrier rolls out of the stage and is removed",
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_record_reaches_its_component_field_by_field_with_the_same_defaults(Type record, Type component)
    {
        // Must come first: with a field unmatched, the lookup by name on the component further
        // down could give null.
        Assert.Empty(DesignerCopy.Unmatched(record, component));
        object r = Activator.CreateInstance(record)!, c = Activator.CreateInstance(component)!;
        var copied = new HashSet<string>(DesignerCopy.CopiedFields(record, component));
        foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A marked field is the loader's to fill, so the copier must leave it out, and its
            // default is not compared.
            if (f.GetCustomAttribute<ResolvedByLoaderAttribute>() != null) { Assert.DoesNotContain(f.Name, copied); continue; }
            Assert.Contains(f.Name, copied);
            // The exception covers the default alone. The barrier's canLeaveScreen, for one, has
            // already had to be among the copied fields.
            if (differOnPurpose.ContainsKey((record, f.Name))) continue;
            object? a = f.GetValue(r), b = component.GetField(f.Name)!.GetValue(c);
            // Two lists with the same items are not Equals, so they are compared item by item. A
            // string takes this way too, letter by letter, with the same outcome. A null on either
            // side goes to Equals: two nulls pass, a null against an empty list fails.
            if (a is IEnumerable ea && b is IEnumerable eb) Assert.Equal(ea.Cast<object>(), eb.Cast<object>());
            else Assert.True(Equals(a, b), f.Name + ": " + a + " in the record, " + b + " on the component");
        }
        // A skill record makes its own component. IsType wants the exact type, so a NewSkill that
        // returns a subclass of the table's type, or another skill's, fails here.
        if (typeof(SkillData).IsAssignableFrom(record)) Assert.IsType(component, ((SkillData)r).NewSkill());
    }

    [Fact]
    public void The_table_holds_every_pair_the_copier_meets_while_the_game_loads_and_plays_the_Slum()
    {
        // The world runs only to make the copier meet pairs. They are asked for after it is
        // disposed, so PairsMet has to outlast the world.
        using (var world = new GameWorld(StageContent.Load(), PanelType.Stage)) world.Frames(600);
        var table = new HashSet<(Type, Type)>();
        // The order within a pair matters: record first, component second, as PairsMet gives them.
        foreach (object[] row in Pairs()) table.Add(((Type)row[0], (Type)row[1]));
        Assert.All(DesignerCopy.PairsMet(), pair => Assert.Contains(pair, table));
    }

    /// <summary>
    /// Each field is one case: kept has its twin, name is marked for the loader, lost has no twin,
    /// and retyped finds its name but as an int instead of a float.
    /// </summary>
    sealed class Record
    {
        /// <summary>
        /// Differs from the component's 0, so that the 3 found afterwards can only have come from
        /// the copy.
        /// </summary>
        public int kept = 3;
        [ResolvedByLoader] public string name = "";
        public string lost = "";
        public float retyped = 1f;
    }

    sealed class Component
    {
        public int kept = 0;
        public int retyped = 0;
    }

    [Fact]
    public void A_record_field_with_no_twin_of_its_name_and_type_and_no_mark_is_reported_as_content_once()
    {
        var c = new Component();
        DesignerCopy.Apply(new Record(), c);
        // The second copy is there for the reports: if they were made on every call, each
        // Assert.Single below would find two lines. No other test here copies this pair, so the
        // first report falls within this log.
        DesignerCopy.Apply(new Record(), new Component());
        Assert.Equal(3, c.kept);
        Assert.Equal(["lost", "retyped"], DesignerCopy.Unmatched(typeof(Record), typeof(Component)));
        Assert.Single(log.lines, l => l.StartsWith("Content Record.lost ", StringComparison.Ordinal));
        Assert.Single(log.lines, l => l.StartsWith("Content Record.retyped ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.lines, l => l.Contains("Record.name", StringComparison.Ordinal));
    }
}
