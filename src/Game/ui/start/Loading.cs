using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The loader of the small start scene the program opens on: it loads the game scene
/// (build index 0) when its scene starts.</summary>
public sealed class Loading : Component
{
    public const string sceneName = "Loading";
    public const int gameSceneIndex = 0;

    public override void Start() => App.LoadScene(gameSceneIndex);

    /// <summary>The start scene: the loader and nothing else.</summary>
    public static Scene BuildScene()
    {
        var scene = new Scene(sceneName);
        scene.CreateObject(sceneName).AddComponent<Loading>();
        return scene;
    }
}
