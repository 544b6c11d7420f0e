using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>A fixture of the window tests for scrolled pictures: one strip with a mark at its
/// left end drawn three times, as it is, scrolled a quarter of its width, and scrolled the same
/// while mirrored. The scroll is in the picture's own space, so the mirrored strip shows its mark
/// where the plain scrolled one does, seen in a mirror.</summary>
public static class ScrollStripScene
{
    public const string sceneName = "ScrollStrips";
    public const int width = 64, height = 16, markWidth = 4;
    public static readonly Vector2 scroll = new(0.25f, 0f);
    public static readonly float[] rows = { 2f, 0f, -2f };
    public static readonly Color32 fill = Color32.FromRgb(0x585460), mark = Color32.FromRgb(0xecc820);

    public static Scene Build()
    {
        var scene = new Scene(sceneName);
        scene.CreateObject("Camera").AddComponent<Camera>().backgroundColor = Color32.black;
        var palette = new Palette("strips", 3);
        palette.AddRow(new[] { Color32.clear, fill, mark });
        var sprite = new Sprite(Strip(), "strip");
        Add(scene, sprite, palette, rows[0], Vector2.Zero, false);
        Add(scene, sprite, palette, rows[1], scroll, false);
        Add(scene, sprite, palette, rows[2], scroll, true);
        return scene;
    }

    static IndexedImage Strip()
    {
        var image = new IndexedImage("strip", width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.Set(x, y, (byte)(x < markWidth ? 2 : 1));
        return image;
    }

    static void Add(Scene scene, Sprite sprite, Palette palette, float y, Vector2 offset, bool flip)
    {
        GameObject go = scene.CreateObject("Strip");
        go.position = new Vector3(0f, y, 0f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.palette = palette;
        r.textureOffset = offset;
        r.flipX = flip;
    }
}
