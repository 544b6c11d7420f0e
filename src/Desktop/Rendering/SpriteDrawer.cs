using System.Numerics;
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Draws palette sprites through the palette shader: the world's renderers back to
/// front, and sprite images of the interface.</summary>
sealed class SpriteDrawer : IDisposable
{
    readonly PaletteShader shader = new();
    readonly TextureCache textures;
    readonly Palette fallback = FallbackPalette();
    SpriteRenderer[] order = new SpriteRenderer[512];
    bool warnedNoPalette, warnedCostume;

    public SpriteDrawer(TextureCache textures) => this.textures = textures;

    public bool isValid => shader.isValid;

    /// <summary>Grey steps by slot, so a sprite given no palette still shows (and is noticed).</summary>
    static Palette FallbackPalette()
    {
        var p = new Palette("fallback", 256);
        var row = new Color32[256];
        for (int i = 1; i < 256; i++) { byte v = (byte)(40 + (i * 37) % 200); row[i] = new Color32(v, v, v); }
        p.AddRow(row);
        return p;
    }

    public void DrawWorld(RenderWorld world, Camera camera)
    {
        if (world.sprites.Count > order.Length) order = new SpriteRenderer[world.sprites.Count * 2];
        int count = world.SortSprites(order);
        shader.Begin();
        for (int i = 0; i < count; i++) Draw(order[i], camera);
        shader.End();
        Array.Clear(order, 0, count);
    }

    void Draw(SpriteRenderer r, Camera camera)
    {
        Sprite sprite = r.sprite!;
        PixelRect rect = r.GetPixelRect(camera);
        var dest = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        Texture2D palette = PaletteTexture(r.palette);
        Color tint = r.color.ToRaylib();
        bool fx = r.drawFlipX, fy = r.drawFlipY;
        DrawPart(sprite, dest, palette, r.paletteRow, tint, fx, fy, 1f, Costume(r), r.textureOffset);
        if (r.costume != null) DrawPart(r.costume, dest, palette, r.paletteRow, tint, fx, fy);
    }

    /// <summary>The costume sheet, when it matches the sprite's sheet; a sheet of another size
    /// would put the costume in the wrong places, so it is left off.</summary>
    Texture2D Costume(SpriteRenderer r)
    {
        IndexedImage? sheet = r.costumeSheet;
        if (sheet == null) return default;
        IndexedImage image = r.sprite!.image;
        if (sheet.width == image.width && sheet.height == image.height) return textures.Get(sheet);
        if (!warnedCostume)
        {
            warnedCostume = true;
            Log.Warning("Costume " + sheet + " does not match the sheet " + image + "; drawn without it.");
        }
        return default;
    }

    /// <summary>An interface image: the sprite stretched over the rect, cut from the right by
    /// <paramref name="fill"/>.</summary>
    public void DrawUi(UiImage image, PixelRect rect, float fill, float alpha)
    {
        Sprite sprite = image.sprite!;
        Texture2D palette = PaletteTexture(image.palette);
        var dest = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        shader.Begin();
        DrawPart(sprite, dest, palette, image.paletteRow, image.color.WithAlpha(alpha), image.flipX, false, fill);
        shader.End();
    }

    void DrawPart(Sprite s, Rectangle dest, Texture2D palette, int row, Color tint, bool flipX, bool flipY, float fill = 1f,
        Texture2D costume = default, Vector2 scroll = default)
    {
        Texture2D indices = textures.Get(s.image);
        if (indices.Id == 0 || palette.Id == 0) return;
        float w = s.width * fill;
        // A negative source size mirrors the image.
        var source = new Rectangle(flipX ? s.x + s.width - w : s.x, s.y, flipX ? -w : w, flipY ? -s.height : s.height);
        var rect = new Vector4((float)s.x / s.image.width, (float)s.y / s.image.height,
            (float)s.width / s.image.width, (float)s.height / s.image.height);
        shader.Use(indices, palette, row, costume, rect, scroll);
        Raylib.DrawTexturePro(indices, source, dest, Vector2.Zero, 0f, tint);
    }

    Texture2D PaletteTexture(Palette? p)
    {
        if (p == null && !warnedNoPalette)
        {
            warnedNoPalette = true;
            Log.Warning("A sprite has no palette; it is drawn in greys.");
        }
        return textures.Get(p ?? fallback);
    }

    public void Dispose() => shader.Dispose();
}
