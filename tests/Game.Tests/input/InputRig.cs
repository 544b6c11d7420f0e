using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>A game scene with the input manager built from the real designer key maps, three
/// player input controllers and a scripted device, on saved settings of a temp store file.</summary>
public sealed class InputRig : IDisposable
{
    public const float frameTime = 1f / 60f;

    public readonly SavedStore saved;
    public readonly FakeInputDevice device = new();
    public Scene scene { get; private set; } = null!;
    public InputManager manager { get; private set; } = null!;
    public readonly InputController[] players = new InputController[InputManager.playerCount];

    public InputRig(SavedStore? store = null)
    {
        saved = store ?? new SavedStore();
        Start();
    }

    /// <summary>A fresh scene and manager on the same store, as a new run of the program would make.</summary>
    public void Start(KeyMapsConfig? maps = null)
    {
        Input.Reset();
        Input.backend = device;
        scene = new Scene("InputRig");
        Input.AttachTo(scene);
        manager = InputManager.Create(maps ?? KeyMapsConfig.Load(GameBoot.contentFolder));
        for (int i = 0; i < players.Length; i++)
        {
            players[i] = scene.CreateObject("Player" + (i + 1)).AddComponent<InputController>();
            players[i].player = (PlayerConsole)i;
            manager.SetPlayerInput((PlayerConsole)i, players[i]);
        }
    }

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) scene.Frame(frameTime);
    }

    public PlayerInputKeys? MapOf(int player) => players[player].keys;

    public string MapName(int player) => players[player].keys?.name ?? "none";

    public void Dispose()
    {
        Input.Reset();
        InputAxisSettings.Apply(new AxisDeadZones());
        saved.Dispose();
    }
}
