namespace JusticeRoad.Desktop;

/// <summary>The scenes of the program. It starts in the engine's demonstration scene; the
/// game's scene and the fighter tour are started by name.</summary>
static class Scenes
{
    public static SceneDirectory All() => new SceneDirectory()
        .Add(DemoScene.sceneName, DemoScene.Build)
        .Add(Game.GameSceneBuilder.sceneName, () => Game.GameSceneBuilder.Build())
        .Add(FighterTour.sceneName, FighterTour.Build);
}
