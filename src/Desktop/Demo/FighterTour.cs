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

    /// <summary>The others stand where the tour starts, so the first pictures show all five.</summary>
    public static readonly (CharacterType type, Vector2 at)[] lineUp =
    {
        (CharacterType.Tovin, new Vector2(-0.6f, -2.0f)),
        (CharacterType.Gorvath, new Vector2(0.9f, -2.4f)),
        (CharacterType.Paxten, new Vector2(2.3f, -1.8f)),
        (CharacterType.Wrenlow, new Vector2(3.4f, -2.9f)),
    };
}
