using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The trailer scene's director: its film plays by itself from the start; once it has
/// run its length, and a tenth of a second more, the game scene is loaded afresh.</summary>
public sealed class MobileTrailer : Component
{
    public const string sceneName = "Trailer";
    public const double afterClip = 0.1;

    public VideoPlayer? videoPlayer;

    public override void Start() => StartRoutine(WaitForClip());

    IEnumerator WaitForClip()
    {
        yield return new WaitSeconds(videoPlayer?.clip?.length ?? 0);
        yield return new WaitSeconds(afterClip);
        App.LoadScene(GameSceneBuilder.sceneName);
    }

    /// <summary>The trailer scene: a camera and the film across the screen.</summary>
    public static Scene BuildScene(VideoClip? clip)
    {
        var scene = new Scene(sceneName);
        GameObject cam = scene.CreateObject("Camera");
        cam.AddComponent<Camera>().backgroundColor = Color32.black;
        GameObject screen = scene.CreateObject("VideoPlayer", active: false);
        UiImage image = screen.AddComponent<UiImage>();
        image.size = new System.Numerics.Vector2(Camera.defaultRenderWidth, Camera.defaultRenderHeight);
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.clip = clip;
        player.target = image;
        MobileTrailer director = screen.AddComponent<MobileTrailer>();
        director.videoPlayer = player;
        screen.SetActive(true);
        return scene;
    }

    /// <summary>The scene with the game's own film.</summary>
    public static Scene BuildScene()
    {
        Art.StoryArt art = StoryScreensBuilder.art;
        return BuildScene(new VideoClip("Trailer", art.clip, Art.StoryArt.clipFrameRate, art.palette, Art.StoryArt.night));
    }
}
