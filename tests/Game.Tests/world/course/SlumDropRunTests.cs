using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Props;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Slum 1 from the game's own files, played headless on a seeded run by the scripted
/// player: every foe it beats rolls its own drop table where it falls, and leaves only kinds of
/// its table, no more than the table's most. The counts per kind go to the test output.</summary>
public sealed class SlumDropRunTests(ITestOutputHelper output) : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage);

    public void Dispose() => world.Dispose();

    AvatarController player => world.registry.players[0].avatar!;

    bool Playing() => world.stage != null && world.stage.gameObject.activeInHierarchy && !world.ui.isChanging
        && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(25)]
    public void The_foes_beaten_on_Slum_1_drop_items_by_their_own_tables_where_they_fall(int seed)
    {
        world.config.level = GameLevel.Very_Easy;
        App.random.Seed(seed);
        Assert.True(world.RunUntil(Playing, 3000), "the stage starts");
        Stage stage = world.stage!;
        var driver = new ScriptedPlayer(player, world.registry, world.camera);
        var seenItems = new HashSet<Item>(world.registry.items);
        var dead = new HashSet<AvatarController>();
        // Each death with where and when it happened and what it left so far; an item joins the
        // registry as it starts, a frame or so after its roll.
        var deaths = new List<(AvatarController foe, float x, int frame, int drops)>();
        var drops = new Dictionary<ItemType, int>();
        int dropped = 0;
        for (int frame = 0; frame < 30000 && world.stages.currentStage == 0; frame++)
        {
            StageStep? step = stage.GetCurrentStep();
            driver.Drive(step != null ? step.x - 2f : float.MaxValue);
            world.Frames(1);
            player.hp = player.maxHp;
            foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang))
                if (e.state == State.Dead && dead.Add(e)) deaths.Add((e, e.gameObject.position.X, frame, 0));
            foreach (Item item in world.registry.items)
            {
                if (!seenItems.Add(item)) continue;
                int k = deaths.FindLastIndex(d => frame - d.frame <= 3 && MathF.Abs(item.gameObject.position.X - d.x) < 0.01f);
                if (k < 0) continue;
                var (foe, x, at, own) = deaths[k];
                Assert.Contains(foe.legacy!.droppedObjs, row => row.type == item.type);
                Assert.True(own + 1 <= foe.legacy.max, foe.gameObject.name + " dropped more than its table's " + foe.legacy.max);
                deaths[k] = (foe, x, at, own + 1);
                drops[item.type] = drops.GetValueOrDefault(item.type) + 1;
                dropped++;
            }
        }
        int kills = deaths.Count;
        string counts = string.Join(", ", drops.OrderBy(d => d.Key.ToString()).Select(d => d.Key + " " + d.Value));
        output.WriteLine("seed " + seed + ": " + kills + " foes beaten, " + dropped + " drops: " + counts);
        Assert.True(kills >= 8, "only " + kills + " foes beaten");
        Assert.True(dropped > 0, "no foe dropped anything over " + kills + " kills");
        // Each table gives at most one item, for about two in five kills (none for a fall into a hole).
        Assert.InRange(dropped, 1, kills * 3 / 4);
    }
}
