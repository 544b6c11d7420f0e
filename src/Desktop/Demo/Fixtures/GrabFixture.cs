using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage where, once player 1 has the controls, a grabbing
/// enemy walks into him, strikes and throws him, and then Brask's mirror of the enemies' side jumps
/// at him kicking. The window tests photograph the grab, the throw and the kick here.</summary>
public static class GrabFixture
{
    public const string sceneName = "GrabFixture";

    public static Scene Build()
    {
        Scene scene = GameSceneBuilder.Build();
        scene.CreateObject("GrabFixtureScript").AddComponent<GrabFixtureScript>();
        return scene;
    }
}
