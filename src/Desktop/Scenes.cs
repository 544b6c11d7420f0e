namespace JusticeRoad.Desktop;

/// <summary>The scenes of the program. Until the game's own scene exists it starts in the
/// engine's demonstration scene.</summary>
static class Scenes
{
    public static SceneDirectory All() => new SceneDirectory().Add(DemoScene.sceneName, DemoScene.Build);
}
