namespace JusticeRoad.Desktop;

/// <summary>Where the game image lands in the window: as large as fits with its aspect kept,
/// centred, black bars on the two free sides. Not snapped to whole multiples, so any window
/// size is filled edge to edge along one axis.</summary>
public readonly struct Letterbox
{
    public readonly float x, y, width, height;

    public Letterbox(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public static Letterbox Fit(int windowWidth, int windowHeight, int imageWidth, int imageHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || imageWidth <= 0 || imageHeight <= 0)
            return new Letterbox(0, 0, 0, 0);
        float scale = MathF.Min((float)windowWidth / imageWidth, (float)windowHeight / imageHeight);
        // Whole window pixels keep the bars from bleeding a half-covered column.
        float w = MathF.Round(imageWidth * scale);
        float h = MathF.Round(imageHeight * scale);
        return new Letterbox(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), w, h);
    }

    /// <summary>The window pixel at the centre of game pixel (px, py).</summary>
    public (int x, int y) WindowPixel(int px, int py, int imageWidth, int imageHeight) =>
        ((int)(x + (px + 0.5f) * width / imageWidth), (int)(y + (py + 0.5f) * height / imageHeight));

    /// <summary>The game pixel under window pixel (wx, wy); false on a bar.</summary>
    public bool GamePixel(float wx, float wy, int imageWidth, int imageHeight, out int px, out int py)
    {
        px = (int)MathF.Floor((wx - x) * imageWidth / width);
        py = (int)MathF.Floor((wy - y) * imageHeight / height);
        return width > 0 && px >= 0 && py >= 0 && px < imageWidth && py < imageHeight;
    }
}
