using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The stage keys of the developer edition: Space kills every enemy, G every player,
/// T knocks the players down (none of them during a cut scene); back-quote goes on to the next
/// stage and 1 to 5 jump to an area's first stage.</summary>
public static class DeveloperKeys
{
    static readonly (KeyCode key, Area area)[] skips =
    {
        (KeyCode.BackQuote, Area.None),
        (KeyCode.Alpha1, Area.Slum),
        (KeyCode.Alpha2, Area.Park),
        (KeyCode.Alpha3, Area.OldTown),
        (KeyCode.Alpha4, Area.Factory),
        (KeyCode.Alpha5, Area.Bay),
    };

    public static void Check(GameController game)
    {
        Stage? stage = game.currentStage;
        if (!stage.IsAlive()) return;
        // Nobody counts as dead while a cut scene plays: a kill then would leave fighters at no
        // life who never fall, and a step they hold could never clear.
        if (!game.isInDrama)
        {
            if (Input.GetKeyDown(KeyCode.Space)) stage!.KillAllEnemies();
            if (Input.GetKeyDown(KeyCode.G)) stage!.KillAllPlayers();
            if (Input.GetKeyDown(KeyCode.T)) stage!.BlowAllPlayers();
        }
        for (int i = 0; i < skips.Length; i++)
        {
            if (!Input.GetKeyDown(skips[i].key)) continue;
            stage!.Skip(skips[i].area);
            return;
        }
    }
}
