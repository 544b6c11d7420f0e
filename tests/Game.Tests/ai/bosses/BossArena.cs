using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>One boss and one to three players on a flat step: the boss stands by its marker at
/// full life and is handed to its brain at once; the step, and so the stage, ends with it.</summary>
public sealed class BossArena : IDisposable
{
    public readonly GameWorld world;
    public readonly CharacterType bossType;

    public BossArena(CharacterType boss, int players = 1, GameLevel level = GameLevel.Normal, float dx = 4f,
        Action<StepData>? step = null, Action<StageData>? stage = null, Action<GameConfig>? config = null)
    {
        bossType = boss;
        StageData data = TestStages.Data(fightSteps: 1);
        data.end = Drama.DramaType.Stage1_3Clear;
        step?.Invoke(data.steps[1]);
        stage?.Invoke(data);
        var content = new StageContent { rounds = new[] { new Round(TestStages.Template(data)) } };
        // The marker's life is the boss's own; the fighter file is read for it.
        world = new GameWorld(content, PanelType.Stage, players);
        world.config.level = level;
        config?.Invoke(world.config);
        int hp = world.registry.GetCharacter(boss)!.maxHp;
        data.steps[1].characters.Add(new CharacterSymbolData
        {
            name = "boss", avatar = boss, position = new Vector2(-2.5f + dx, -2.5f), faceLeft = true, gang = Gang.Crowfang, hp = hp,
            behavior = Behavior.Normal, isBoss = true, holdsStep = false, canLeaveScreen = false,
        });
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging
            && player.controlType is AvatarControlType.Player or AvatarControlType.AI && Boss != null, 3000));
        App.random.Seed(11);
    }

    public void Dispose() => world.Dispose();

    public AvatarController player => world.registry.players[0].avatar!;

    public AvatarController Player(int i) => world.registry.players[i].avatar!;

    /// <summary>The boss while it is in the world.</summary>
    public AvatarController? Boss
    {
        get
        {
            foreach (AvatarController f in world.registry.GetGang(Gang.Crowfang))
                if (f.uiName == bossType) return f;
            return null;
        }
    }

    public void Frames(int n) => world.Frames(n);
}
