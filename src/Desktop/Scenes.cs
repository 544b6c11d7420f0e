namespace JusticeRoad.Desktop;

/// <summary>The scenes of the program; it starts in the first, the game. The engine's
/// demonstration scene stays as a fixture of the window tests (--scene Demo).</summary>
static class Scenes
{
    public static SceneDirectory All() => new SceneDirectory()
        .Add(JusticeRoad.Game.GameSceneBuilder.sceneName, JusticeRoad.Game.GameSceneBuilder.Build)
        .Add(DemoScene.sceneName, DemoScene.Build)
        .Add(FighterTour.sceneName, FighterTour.Build);
}
