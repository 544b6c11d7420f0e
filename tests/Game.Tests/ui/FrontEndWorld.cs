using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The game scene opening on a front-end panel, with a scripted keyboard: player 1's
/// map (B Start, J A, K B, W S A D, V Select) and player 2's (arrows, keypad 1 A, keypad Enter Start).</summary>
public sealed class FrontEndWorld : IDisposable
{
    public readonly GameWorld world;
    public readonly FakeInputDevice device = new();
    readonly bool tipBefore = GameConfig.isShowControllerTip;

    public FrontEndWorld(PanelType start = PanelType.BossRushClear, int players = 1, Action<MemoryPreferences>? settings = null)
    {
        world = new GameWorld(startPanel: start, players: players, settings: settings);
        Input.Reset();
        Input.backend = device;
        Input.AttachTo(world.scene);
    }

    public UiController ui => world.ui;
    public GameConfig config => world.config;
    public Scene scene => world.scene;

    public T Panel<T>(PanelType p) where T : Component => ui.GetPanel(p)!.GetComponent<T>()!;
    public TitlePanel title => Panel<TitlePanel>(PanelType.Title);
    public SelectCharacterPanel select => Panel<SelectCharacterPanel>(PanelType.SelectPlayer);
    public MapPanel map => Panel<MapPanel>(PanelType.Map);

    /// <summary>Shows a panel at once and runs a frame, so its set-up has run.</summary>
    public void Show(PanelType p)
    {
        ui.ShowPanel(p, null, null, false, false);
        world.Frames(1);
    }

    /// <summary>Presses a key for one frame, then runs <paramref name="after"/> frames more.</summary>
    public void Tap(KeyCode key, int after = 2)
    {
        device.Tap(key);
        world.Frames(1 + after);
    }

    public bool RunUntil(Func<bool> condition, int maxFrames = 2000) => world.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        GameConfig.isShowControllerTip = tipBefore;
        Input.Reset();
        world.Dispose();
    }
}
