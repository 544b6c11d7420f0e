using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>The game scene on a plain test stage (left edge at x -4, steps every 16 units) with
/// the game's own fighter and item templates, player 1's fighter standing on its birth place
/// (-2.5, -2.2), a seeded random source and captured log lines.</summary>
public sealed class PropWorld : IDisposable
{
    public readonly GameWorld world;
    public readonly Stage stage;

    public PropWorld(StageData? data = null, int players = 1, Action<GameConfig>? settings = null, JusticeRoad.Game.Art.ArtLibrary? art = null,
        ObjectTemplate? template = null)
    {
        data ??= TestStages.Data();
        world = new GameWorld(new StageContent { rounds = new[] { new Round(template ?? TestStages.Template(data)) } }, players: players, art: art);
        settings?.Invoke(world.config);
        stage = world.stages.CreateStage(Area.Slum, 0)!;
        stage.gameObject.SetActive(true);
        stage.Init();
        world.game.demo!.SetActive(true);
        world.registry.InitPlayers(true, true);
        world.Frames(1);
    }

    public Scene scene => world.scene;
    public CharacterManager registry => world.registry;
    public LogCapture log => world.log;
    public AvatarController player => world.registry.players[0].avatar!;
    public PlayerData slot => world.registry.players[0];

    /// <summary>A drop table standing at (x, y, z) with the given rows.</summary>
    public LegacySys Table(Vector3 at, int max, params Legacy[] rows)
    {
        GameObject go = scene.CreateObject("Table");
        go.position = at;
        LegacySys table = go.AddComponent<LegacySys>();
        table.max = max;
        table.droppedObjs = rows;
        return table;
    }

    public static Legacy Row(ItemType type, float rate = 1f, int max = 1) => new() { type = type, rate = rate, max = max };

    public List<Item> Items() => new(registry.items);

    public void Frames(int n) => world.Frames(n);

    public void FixedSteps(int n) => world.FixedSteps(n);

    public void Dispose() => world.Dispose();
}
