using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The game scene on a flat test stage whose one fight step a resting guard far off holds
/// open, with player 1 handed the controls and standing still, and fighters of the game's own
/// character files placed where a test wants them.</summary>
public sealed class BrainWorld : IDisposable
{
    public readonly GameWorld world;

    public BrainWorld(Action<StepData>? step = null, Action<StageData>? stage = null)
    {
        StageData data = TestStages.Data(fightSteps: 1);
        data.steps[1].characters.Add(new CharacterSymbolData
        {
            name = "holder", avatar = CharacterType.Paxten, position = new Vector2(40f, -2.5f), gang = Gang.Crowfang, hp = 40,
            behavior = Behavior.Rest,
        });
        step?.Invoke(data.steps[1]);
        stage?.Invoke(data);
        world = new GameWorld(new StageContent { rounds = new[] { new Round(TestStages.Template(data)) } }, PanelType.Stage);
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && player.controlType == AvatarControlType.Player, 3000));
        App.random.Seed(7);
    }

    public void Dispose() => world.Dispose();

    public AvatarController player => world.registry.players[0].avatar!;

    public Vector3 at => player.gameObject.position;

    /// <summary>A fighter of the game's files at (x, z) beside player 1, facing left, registered; its
    /// brain on when <paramref name="brain"/>, else off.</summary>
    public AvatarController Spawn(CharacterType type, float dx, float z, bool brain = false, Gang gang = Gang.Crowfang)
    {
        AvatarController template = world.registry.GetCharacter(type)!;
        GameObject go = world.scene.Clone(template.gameObject, world.stage!.gameObject, new Vector3(at.X + dx, z, z), active: true);
        AvatarController f = go.GetComponent<AvatarController>()!;
        f.gang = gang;
        f.Face(true);
        world.Frames(1);
        f.SwitchControl(brain ? AvatarControlType.AI : AvatarControlType.Rest);
        if (!brain) { f.ai!.enabled = false; f.Idle(true); }
        return f;
    }

    /// <summary>Player 1's own brain, for tests of the brain's queries from the players' side.</summary>
    public AiController PlayerBrain => player.ai!;

    public void Frames(int n) => world.Frames(n);

    public void FixedSteps(int n) => world.FixedSteps(n);
}
