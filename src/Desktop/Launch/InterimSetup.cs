using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>--players and --fighters choose the number of players and their characters for the
/// game scene, each time it is built. Nothing is stored.</summary>
// Stand-in: the character select.
public static class InterimSetup
{
    public static Scene BuildGame(LaunchOptions o)
    {
        Scene scene = GameSceneBuilder.Build();
        Apply(o);
        return scene;
    }

    public static void Apply(LaunchOptions o)
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null && o.players > 0) config.player = o.players;
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null) return;
        PlayerData?[] slots = { registry.p1, registry.p2, registry.p3 };
        for (int i = 0; i < o.fighters.Count && i < slots.Length; i++)
            if (slots[i] != null) slots[i]!.character = o.fighters[i];
    }
}
