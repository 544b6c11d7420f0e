namespace JusticeRoad.Desktop;

/// <summary>The scenes of the program. It starts in the first, the game (a reset loads index 0);
/// the engine's demonstration scene, the fighter tour, the scroll strips and the raid drop are
/// fixtures of the window tests, started by name with --scene.</summary>
static class Scenes
{
    public static SceneDirectory All(LaunchOptions? options = null) => new SceneDirectory()
        .Add(Game.GameSceneBuilder.sceneName, () => InterimSetup.BuildGame(options ?? new LaunchOptions()))
        .Add(DemoScene.sceneName, DemoScene.Build)
        .Add(FighterTour.sceneName, FighterTour.Build)
        .Add(ScrollStripScene.sceneName, ScrollStripScene.Build)
        .Add(RaidDropScene.sceneName, RaidDropScene.Build);
}
