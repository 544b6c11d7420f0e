using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The benchmark's players: each frame every direction, A, B and turbo key of each
/// player's key map flips with a small chance, drawn from a seeded source of its own. Start and
/// Select are never touched.</summary>
public sealed class MashInputBackend : IInputBackend
{
    static readonly InputKey[] mashed =
    {
        InputKey.Up, InputKey.Down, InputKey.Left, InputKey.Right, InputKey.A, InputKey.B, InputKey.Turbo_A, InputKey.Turbo_B,
    };

    public const float flipChance = 0.15f;

    readonly GameRandom random;
    readonly bool[,] held = new bool[InputManager.playerCount, 8];
    readonly int seed;

    public MashInputBackend(int seed)
    {
        this.seed = seed;
        random = new GameRandom(seed);
    }

    /// <summary>Back to the first frame: the seed again and nothing held.</summary>
    public void Restart()
    {
        random.Seed(seed);
        Array.Clear(held);
    }

    public void Sample(InputState state)
    {
        InputManager? manager = InputManager.inst;
        if (manager == null) return;
        for (int p = 0; p < InputManager.playerCount; p++)
        {
            PlayerInputKeys? map = manager.inputs[p]?.keys;
            if (map == null) continue;
            for (int k = 0; k < mashed.Length; k++)
            {
                if (random.value >= flipChance) continue;
                KeyCode code = map.keys.GetKey(mashed[k]);
                if (code == KeyCode.None) continue;
                held[p, k] = !held[p, k];
                state.SetKey(code, held[p, k]);
            }
        }
    }
}
