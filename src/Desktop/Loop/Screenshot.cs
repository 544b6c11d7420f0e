using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Saves the composed window image (letterbox bars included) as PNG.</summary>
static class Screenshot
{
    /// <summary>Call after drawing and before EndDrawing, while the frame is in the back buffer.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
        if (saved) Log.Info("Saved the last frame to " + path);
        else Log.Error("Couldn't save the last frame to " + path);
    }
}
