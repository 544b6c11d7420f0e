using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The game scene as the program assembles it, on in-memory saved settings, a seeded
/// random source, a manual wall clock that follows the 1/60 s test frame (the sound keeps the same
/// time, as the program's loop has it), and captured log lines.
/// The managers' single instances are cleared when it is disposed.</summary>
public sealed class GameWorld : IDisposable
{
    public const float frame = 1f / 60f;

    public readonly MemoryPreferences saved = new();
    public readonly LogCapture log = new();
    public readonly Scene scene;
    public DateTime wallClock = new(2024, 1, 1, 12, 0, 0);

    public GameWorld(StageContent? stages = null, PanelType startPanel = PanelType.BossRushClear, int players = 1, Action<MemoryPreferences>? settings = null,
        JusticeRoad.Game.Sound.SoundLibrary? sounds = null, JusticeRoad.Game.Art.ArtLibrary? art = null)
    {
        SaveManager.Open(saved);
        settings?.Invoke(saved);
        App.Reset(7);
        App.clock = () => wallClock;
        ScreenEffects.inst.Reset();
        scene = GameSceneBuilder.Build(stages ?? TestStages.Story(3, 3, 3, 3, 3), art, startPanel, sounds);
        config.player = players;
    }

    public GameController game => GameController.inst!;
    public GameConfig config => game.config!;
    public CharacterManager registry => CharacterManager.inst!;
    public StageManager stages => StageManager.inst!;
    public CameraManager camera => CameraManager.inst!;
    public UiController ui => UiController.inst!;
    /// <summary>The HUD; a test that asks before any game has shown the stage panel wakes it as
    /// that showing would, with the number of players set now.</summary>
    public Hud hud => Hud.inst ?? WakeHud();

    Hud WakeHud()
    {
        ui.GetPanel(PanelType.Stage)!.SetActive(true);
        return Hud.inst!;
    }
    public Stage? stage => game.currentStage;

    /// <summary>Runs rendered frames of 1/60 s; the wall clock moves with them.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            wallClock += TimeSpan.FromSeconds(frame);
            scene.Frame(frame);
            Audio.Update(frame);
        }
    }

    /// <summary>Runs frames until <paramref name="steps"/> more fixed steps have run.</summary>
    public void FixedSteps(int steps)
    {
        long target = scene.time.fixedStepIndex + steps;
        for (int guard = 0; scene.time.fixedStepIndex < target && guard < steps * 10 + 10; guard++) Frames(1);
    }

    /// <summary>Runs frames until the condition holds; false if it never does within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>A fighter of <paramref name="gang"/> standing at (x, z), registered on its first frame.</summary>
    public AvatarController AddFighter(Gang gang, float x, float z = -2.5f, string name = "Fighter", float walkSpeed = 2f)
    {
        GameObject go = scene.CreateObject(name);
        go.position = new System.Numerics.Vector3(x, z, z);
        AvatarController f = go.AddComponent<AvatarController>();
        f.gang = gang;
        f.walkSpeed = walkSpeed;
        f.ai = go.AddComponent<AiController>();
        f.ai.enabled = false;
        return f;
    }

    public void Dispose()
    {
        log.Dispose();
        SaveManager.Close();
        App.Reset();
        Audio.Reset();
        ScreenEffects.inst.Reset();
        GameController.inst = null;
        CharacterManager.inst = null;
        StageManager.inst = null;
        CameraManager.inst = null;
        UiController.inst = null;
        Hud.inst = null;
        TalkPanel.inst = null;
        Bgm.inst = null;
        Sfx.inst = null;
        ItemManager.inst = null;
        VfxManager.inst = null;
        ModeSetting.inst = null;
        ArtManager.inst = null;
    }
}
