using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The table of dialogue blocks. Some talks depend on who is alive, so building it
/// reads the registry's player slots: the registry must be up before the game controller.
/// The talks themselves come with the story.</summary>
public static class NarrativeConfig
{
    /// <summary>Which player slots were alive at the last build.</summary>
    public static readonly bool[] alivePlayers = new bool[3];
    public static int builds;

    public static void Init()
    {
        CharacterManager? registry = CharacterManager.inst;
        if (registry == null)
        {
            Log.Error("NarrativeConfig: the character registry is not up yet; no talks are built.");
            return;
        }
        int playing = GameController.inst?.config?.player ?? 1;
        for (int i = 0; i < alivePlayers.Length; i++)
            alivePlayers[i] = i < playing && registry.IsPlayerAlive((PlayerConsole)i);
        builds++;
    }
}
