using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>A wave's fighters come from copies the stage made when it loaded: one taken from the
/// pool must start exactly as a fresh copy of its template would.</summary>
public sealed class SpawnPoolTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage, sounds: GameSceneBuilder.sound);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_stage_makes_copies_of_the_fighters_its_waves_send_when_it_loads()
    {
        Assert.True(world.RunUntil(() => world.stage != null));
        var pool = world.stages.spawns!;
        var generators = new List<EnemyGenerator>();
        world.stage!.gameObject.GetComponentsInChildren(generators);
        Enemy row = generators.First(g => g.enemies.Count > 0).enemies[0];
        Assert.True(pool.CountOf(row.avatar!.gameObject) > 0);
    }

    [Fact]
    public void Copies_left_when_a_stage_goes_wait_for_the_next_stage_and_those_of_a_template_gone_with_it_go()
    {
        Assert.True(world.RunUntil(() => world.stage != null));
        var pool = world.stages.spawns!;
        var generators = new List<EnemyGenerator>();
        world.stage!.gameObject.GetComponentsInChildren(generators);
        GameObject template = generators.First(g => g.enemies.Count > 0).enemies[0].avatar!.gameObject;
        int waiting = pool.CountOf(template);
        Assert.True(waiting > 0);
        // A template that lives on the stage itself.
        var local = world.scene.CreateObject("LocalTemplate", world.stage.gameObject, active: false);
        pool.Reserve(local, 2);
        Assert.Equal(2, pool.CountOf(local));

        world.stages.DeleteCurrentStage(false);
        world.Frames(1);

        Assert.True(template.IsAlive());
        Assert.Equal(waiting, pool.CountOf(template));
        Assert.Equal(0, pool.CountOf(local));
        // The next stage sends the same fighter: it finds its copies made.
        pool.Reserve(template, waiting);
        Assert.Equal(waiting, pool.CountOf(template));
    }

    [Fact]
    public void A_pooled_fighter_starts_in_the_state_of_a_fresh_copy_field_by_field()
    {
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
        var generators = new List<EnemyGenerator>();
        world.stage!.gameObject.GetComponentsInChildren(generators);
        AvatarController template = generators.First(g => g.enemies.Count > 0).enemies[0].avatar!;
        var pool = new SpawnPool(world.scene);
        pool.Reserve(template.gameObject, 1);
        var at = new System.Numerics.Vector3(world.camera.x + 30f, -2.5f, -2.5f);

        GameObject fresh = world.scene.Clone(template.gameObject, null, at, active: false);
        GameObject pooled = pool.Take(template.gameObject, at);
        Assert.Equal(0, pool.CountOf(template.gameObject));
        // Each sent as a wave sends a fighter: switched on, then given to its brain.
        foreach (GameObject go in new[] { fresh, pooled })
        {
            go.SetActive(true);
            AvatarController f = go.GetComponent<AvatarController>()!;
            f.SwitchControl(AvatarControlType.AI);
            // Held before their first decisions: each would take its own random draw and walk apart.
            f.ai!.enabled = false;
        }
        world.Frames(1);

        Assert.True(pooled.instanceId > fresh.instanceId, "the pooled copy keeps an old number");
        var differences = new List<string>();
        FieldByField.CompareTree(fresh, pooled, differences);
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
    }
}
