using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The in-game HUD. Only the experience bar refresh exists so far: it counts the
/// redraws per slot until the player panels draw the bar.</summary>
public sealed class Hud : Component
{
    public static Hud? inst;

    public readonly int[] expRefreshes = new int[3];

    public override void Awake() => inst = this;

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <summary>Redraws slot <paramref name="p"/>'s experience bar.</summary>
    public void RefreshExp(PlayerConsole p)
    {
        int slot = (int)p;
        if (slot >= 0 && slot < expRefreshes.Length) expRefreshes[slot]++;
    }
}
