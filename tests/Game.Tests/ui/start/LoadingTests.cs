/*
 * Builds the loading scene and runs one frame of it by hand, since the request for the game scene
 * comes when the scene starts and not while it is built; the request is held in App, which is
 * static and so is reset before and after.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The start scene the program opens on.</summary>
public sealed class LoadingTests : IDisposable
{
    public void Dispose() => App.Reset();

    [Fact]
    public void The_loader_asks_for_the_game_scene_when_its_scene_starts()
    {
        App.Reset();
        Scene scene = Loading.BuildScene();
        Assert.Null(App.pendingSceneLoad);
        scene.Frame(1f / 60f);
        SceneLoadRequest? request = App.TakePendingSceneLoad();
        Assert.NotNull(request);
        Assert.Equal((SceneLoadKind.ByIndex, Loading.gameSceneIndex), (request!.Value.kind, request.Value.index));
    }
}
