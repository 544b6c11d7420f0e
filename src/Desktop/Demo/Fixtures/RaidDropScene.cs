using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>A fixture of the window tests for a wave's raid: the game scene on its first stage,
/// where, soon after player 1 is handed his fighter, a wave of one Kolbe, whose file asks for a
/// bouncing raid, drops him in from above the screen in front of the player.</summary>
public static class RaidDropScene
{
    public const string sceneName = "RaidDrop";
    /// <summary>Frames after the hand-over at which the wave starts.</summary>
    public const int raidAt = 30;
    /// <summary>Where the raider lands, from the player's feet.</summary>
    public static readonly Vector2 landing = new(2.5f, 0f);

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build();
        scene.CreateObject("RaidDropScript").AddComponent<RaidDropScript>();
        return scene;
    }
}
