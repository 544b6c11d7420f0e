using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>A fighter's fired shots come back to it at their end and are armed again for the next
/// shot of the same kind: the one armed again must fly exactly as a fresh copy would.</summary>
public sealed class ShotReuseTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);

    public void Dispose() => world.Dispose();

    AvatarController fighter => world.registry.p1!.avatar!;

    Projectile Shuriken() => fighter.weaponSys!.GetConfig(WeaponType.Shuriken)!.throwProj!;

    AvatarController StandingFoeAhead(float dx)
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        Assert.True(world.RunUntil(() => world.registry.allAvatars.Exists(a => a.gang == Gang.Crowfang && a.IsAlive()), 1200));
        AvatarController? foe = null;
        var at = fighter.gameObject.position;
        foreach (AvatarController a in world.registry.allAvatars)
        {
            if (a.gang != Gang.Crowfang || !a.IsAlive()) continue;
            if (a.ai != null) a.ai.enabled = false;
            a.gameObject.position = new Vector3(at.X + 30f, at.Y, at.Z);
            foe ??= a;
        }
        Assert.NotNull(foe);
        foe!.hp = 999;
        foe.gameObject.position = new Vector3(at.X + dx, at.Y, at.Z);
        fighter.Face(false);
        world.Frames(2);
        return foe;
    }

    Projectile Throw() =>
        fighter.CreateProjectile(Shuriken(), new Vector2(1f, 0f), Vector3.Zero, true, true, null)!;

    [Fact]
    public void A_shot_that_struck_a_foe_is_armed_again_as_a_fresh_copy_field_by_field()
    {
        AvatarController foe = StandingFoeAhead(1f);
        Projectile first = Throw();
        Assert.True(world.RunUntil(() => first.isPutAway, 300), "the first shot never ended");
        Assert.True(foe.hp < 999, "the first shot never struck the foe");
        foe.gameObject.position += new Vector3(30f, 0f, 0f);
        world.Frames(60);

        // Two shots at once: the first takes the copy put away, the second is a new copy.
        Projectile again = Throw(), fresh = Throw();
        Assert.Same(first, again);
        Assert.NotSame(first, fresh);
        world.Frames(3);

        var differences = new List<string>();
        FieldByField.CompareTree(fresh.gameObject, again.gameObject, differences);
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
        Assert.Equal(fresh.gameObject.position, again.gameObject.position);
    }

    [Theory]
    // a move's shot, the hit boxes of a thrown and of a crashing body, thrown weapons
    [InlineData(CharacterType.Brask, "PunchWave")]
    [InlineData(CharacterType.Brask, "ThrowHit")]
    [InlineData(CharacterType.Gorvath, "CrashHit")]
    [InlineData(CharacterType.Brask, "Tyre")]
    [InlineData(CharacterType.Tovin, "Hammer")]
    public void A_first_shot_made_while_the_stage_loaded_flies_as_a_fresh_copy_field_by_field(CharacterType who, string what)
    {
        world.registry.players[0].character = who;
        StandingFoeAhead(30f);
        Projectile template = what switch
        {
            "ThrowHit" => fighter.GetAttack(AttackType.ThrowHit, false)!,
            "CrashHit" => fighter.GetAttack(AttackType.CrashHit, false)!,
            "Tyre" => fighter.weaponSys!.GetConfig(WeaponType.Tyre)!.throwProj!,
            "Hammer" => fighter.weaponSys!.GetConfig(WeaponType.Hammer)!.throwProj!,
            _ => fighter.GetSkillByName(what)!.createProj!,
        };
        int objects = world.scene.objectCount;
        // A crash's hit box has two made ahead: the next crash may come while the last one's flies.
        int madeAhead = what == "CrashHit" ? 2 : 1;
        Projectile ahead = null!;
        for (int n = 0; n < madeAhead; n++)
        {
            Projectile last = ahead;
            ahead = fighter.CreateProjectile(template, new Vector2(1f, 0f), Vector3.Zero, true, true, null)!;
            // The ones made ahead are armed first, copying nothing, and numbered as if made now, after the fighters.
            Assert.Equal(objects, world.scene.objectCount);
            Assert.False(ahead.isMadeAhead);
            Assert.NotSame(last, ahead);
            Assert.True(ahead.gameObject.instanceId > (last ?? (Component)fighter).gameObject.instanceId);
        }
        Projectile fresh = fighter.CreateProjectile(template, new Vector2(1f, 0f), Vector3.Zero, true, true, null)!;
        Assert.Equal(objects + 1, world.scene.objectCount);
        Assert.True(fresh.gameObject.instanceId > ahead.gameObject.instanceId);
        world.Frames(3);

        var differences = new List<string>();
        FieldByField.CompareTree(fresh.gameObject, ahead.gameObject, differences);
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
        Assert.Equal(fresh.gameObject.position, ahead.gameObject.position);
    }

    [Fact]
    public void A_shot_in_the_air_is_never_taken_and_one_whose_maker_is_gone_is_destroyed_at_its_end()
    {
        StandingFoeAhead(30f);
        Projectile first = Throw(), second = Throw();
        Assert.NotSame(first, second);
        Assert.True(world.RunUntil(() => first.isPutAway && second.isPutAway, 300));
        Assert.Same(first, Throw());
        Assert.Same(second, Throw());
        Assert.NotSame(first, Throw());

        Projectile last = Throw();
        fighter.gameObject.Destroy();
        Assert.True(world.RunUntil(() => !last.IsAlive(), 300), "the shot of a fighter that is gone was kept");
    }
}
