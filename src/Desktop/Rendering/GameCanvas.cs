using System.Numerics;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The off-screen game image at the game's own resolution, and its trip to the window:
/// scaled with nearest-neighbour sampling into the letterbox, through the screen shader.</summary>
sealed class GameCanvas : IDisposable
{
    RenderTexture2D target;
    readonly ScreenShader screen = new();

    public bool isValid => target.Id != 0 && screen.isValid;

    public int width => target.Texture.Width;
    public int height => target.Texture.Height;

    public GameCanvas(int width, int height) => Resize(width, height);

    /// <summary>Makes a new image when the resolution setting changed.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth < 1 || newHeight < 1) return;
        if (target.Id != 0 && newWidth == width && newHeight == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(newWidth, newHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
    }

    public void BeginDraw() => Raylib.BeginTextureMode(target);
    public void EndDraw() => Raylib.EndTextureMode();

    /// <summary>Draws the game image onto the window (call between BeginDrawing and EndDrawing).</summary>
    public void Present(in ScreenLook look, GameViewport viewport)
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        Raylib.ClearBackground(Color.Black);
        Letterbox box = Letterbox.Fit(ww, wh, width, height);
        viewport.box = box;
        viewport.gameWidth = width;
        viewport.gameHeight = height;
        if (box.width <= 0) return;
        // Render textures are stored bottom up: a negative source height turns them upright.
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(box.x, box.y, box.width, box.height);
        screen.Apply(look, new Vector2(width, height));
        Raylib.BeginShaderMode(screen.shader);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        screen.Dispose();
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
