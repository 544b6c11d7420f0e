using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>A story of one area's stage and the one after it, from the game's own stage files,
/// for the tests of each area's cut scenes.</summary>
public abstract class AreaCutSceneFixture : IDisposable
{
    readonly Ui.HudTexts texts = new();
    protected GameWorld world = null!;

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    protected Stage stage => world.stage!;
    protected AvatarController player => world.registry.players[0].avatar!;

    /// <summary>A story of one area's stage <paramref name="index"/> and the one after it.</summary>
    protected void Start(Area area, int index, int players = 1, Action<GameConfig>? setUp = null)
    {
        Round round = StageContent.Load().rounds[(int)area - 1];
        world = new GameWorld(new StageContent { rounds = new[] { new Round(round.stages[index], round.stages[Math.Min(index + 1, 2)]) } },
            PanelType.Stage, players);
        setUp?.Invoke(world.config);
        App.random.Seed(4);
        Assert.True(world.RunUntil(() => world.stage != null, 300));
    }

    protected bool Playing() => !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading && player.controlType == AvatarControlType.Player;

    protected static float Distance(AvatarController a, Vector3 p) => Vector2.Distance(new(a.gameObject.position.X, a.gameObject.position.Z), new(p.X, p.Z));
}
