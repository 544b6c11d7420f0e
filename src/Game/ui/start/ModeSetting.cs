using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The build's edition, platform and store channel, and the program's start-up work
/// with the saved settings.</summary>
public sealed class ModeSetting : Component
{
    public static ModeSetting? inst;

    public GameVersion version = GameBoot.version;
    public Console console = GameBoot.console;
    public Channel channel = GameBoot.channel;

    /// <summary>Interface tweens that choose no clock (map moves, HUD timers, text typing) run per
    /// rendered frame; the world's and the fighters' own tweens ask for the fixed step.</summary>
    public override void Awake()
    {
        inst = this;
        scene.tweens.defaultUpdate = TweenUpdate.Frame;
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Runs once per program, when the saved settings are open: a factory build starts
    /// on an empty store; the edition, platform and channel are recorded, a fresh battle record
    /// written, the start counted and the saved frame rate applied.</summary>
    public static void StartUp(GameVersion version, Console console, Channel channel)
    {
        if (version == GameVersion.Factory) SaveManager.ClearSaveData();
        SaveManager.GameVersion = (int)version;
        SaveManager.GameConsole = (int)console;
        SaveManager.GameChannel = (int)channel;
        var battle = new BattleData();
        battle.Init();
        SaveManager.BattleData = battle;
        SaveManager.Played = SaveManager.Played + 1;
        App.targetFrameRate = SaveManager.FPS;
        Log.Info("fps:" + App.targetFrameRate);
    }
}
