using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with a script that puts player 1's fighter through
/// its moves, as a cut scene would, beside the other four fighters standing in a row. It shows
/// the fighters' poses and the camera following a walk.</summary>
public static class FighterTour
{
    public const string sceneName = "FighterTour";

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build();
        scene.CreateObject("FighterTourScript").AddComponent<FighterTourScript>();
        return scene;
    }

    /// <summary>The others stand where the tour starts, so the first pictures show all five;
    /// Wrenlow wears his pool costume, to show a suit drawn over a figure.</summary>
    public static readonly (CharacterType type, Vector2 at, SuitType suit)[] lineUp =
    {
        (CharacterType.Tovin, new Vector2(-0.6f, -2.0f), SuitType.Default),
        (CharacterType.Gorvath, new Vector2(0.9f, -2.4f), SuitType.Default),
        (CharacterType.Paxten, new Vector2(2.3f, -1.8f), SuitType.Default),
        (CharacterType.Wrenlow, new Vector2(3.4f, -2.9f), SuitType.Pool),
    };
}
