using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Draws a scene after its frame: the world, particles and interface into the game
/// image at the camera's resolution, then that image onto the window with the screen effects.</summary>
sealed class SceneRenderer : IDisposable
{
    readonly TextureCache textures = new();
    readonly SpriteDrawer sprites;
    readonly UiDrawer ui;
    readonly GameCanvas canvas;
    readonly GameViewport viewport;

    public SceneRenderer(GameViewport viewport)
    {
        this.viewport = viewport;
        sprites = new SpriteDrawer(textures);
        ui = new UiDrawer(sprites);
        canvas = new GameCanvas(Camera.defaultRenderWidth, Camera.defaultRenderHeight);
    }

    public bool isValid => sprites.isValid && canvas.isValid;

    /// <summary>Begins the window's drawing and leaves it open, so a screenshot can be taken
    /// before <see cref="Raylib.EndDrawing"/>.</summary>
    public void Draw(Scene scene)
    {
        RenderWorld world = scene.render;
        canvas.Resize(world.renderWidth, world.renderHeight);
        DrawGameImage(world);
        Raylib.BeginDrawing();
        canvas.Present(Look(ScreenEffects.inst), viewport);
        textures.EndFrame();
    }

    void DrawGameImage(RenderWorld world)
    {
        canvas.BeginDraw();
        Camera? camera = world.camera;
        Raylib.ClearBackground(camera != null ? camera.backgroundColor.ToRaylib() : Color.Black);
        if (camera != null)
        {
            sprites.DrawWorld(world, camera);
            ParticleDrawer.Draw(world, camera);
        }
        ui.Draw(world);
        canvas.EndDraw();
    }

    static ScreenLook Look(ScreenEffects fx) => new()
    {
        colorMode = (int)fx.colorMode,
        saturation = fx.saturation,
        tint = fx.tint,
        bloom = fx.bloom,
        crt = fx.crt,
        crtPixelSize = fx.crtPixelSize,
        fade = fx.fade,
    };

    public void Dispose()
    {
        ui.Dispose();
        sprites.Dispose();
        textures.Dispose();
        canvas.Dispose();
    }
}
