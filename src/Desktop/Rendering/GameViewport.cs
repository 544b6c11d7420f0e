using System.Numerics;

namespace JusticeRoad.Desktop;

/// <summary>Where the game image sits in the window this frame, shared by the renderer (which
/// sets it) and the mouse (which reads through it).</summary>
sealed class GameViewport
{
    public Letterbox box;
    public int gameWidth = 256, gameHeight = 224;

    /// <summary>Window point to game-image pixels, origin top left, y down, as the camera's pixel
    /// space; points on a bar land outside 0..size.</summary>
    public Vector2 ToGamePixels(Vector2 window)
    {
        if (box.width <= 0 || box.height <= 0) return Vector2.Zero;
        return new Vector2((window.X - box.x) * gameWidth / box.width, (window.Y - box.y) * gameHeight / box.height);
    }
}
