/*
 * Keeps a GPU texture for each index image and palette being drawn. The Get methods upload on the
 * first request, refresh when the object's version differs, and stamp the entry with the current
 * frame; EndFrame advances that count and periodically sweeps out entries with old stamps. The
 * cache owns the textures, so callers ask again for each draw instead of holding on to one.
 */
using JusticeRoad.Engine;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Device copies of index images and palettes, uploaded on first use and again when
/// their version changes. Copies unused for a while are let go, so a reloaded scene's fresh
/// art does not pile up.</summary>
sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Both the sweep interval and the age limit, so an idle copy goes 601 to 1200 frames after its
    /// last use: one stamped 599 goes at frame 1200, one stamped 600 goes at 1800.
    /// </summary>
    const int keepFrames = 600;

    struct Entry
    {
        public Texture2D texture;
        public int version;
        public long lastUsed;
    }

    readonly Dictionary<IndexedImage, Entry> images = new(256);
    readonly Dictionary<Palette, Entry> palettes = new(32);
    readonly List<IndexedImage> staleImages = new(64);
    readonly List<Palette> stalePalettes = new(16);
    byte[] paletteBytes = new byte[256];
    long frame;

    public Texture2D Get(IndexedImage image)
    {
        // The ref points into the dictionary's own storage, so the struct is changed in place; the
        // table must not gain or lose entries while it is in use.
        ref Entry e = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(images, image, out bool known);
        if (!known) { e.texture = GpuTextures.LoadIndices(image.pixels, image.width, image.height); e.version = image.version; }
        else if (e.version != image.version) { GpuTextures.UpdateIndices(e.texture, image.pixels); e.version = image.version; }
        e.lastUsed = frame;
        return e.texture;
    }

    public Texture2D Get(Palette palette)
    {
        ref Entry e = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(palettes, palette, out bool known);
        // A palette without rows still gets a texture one row high, which PaletteBytes leaves
        // transparent.
        int rows = Math.Max(1, palette.rowCount);
        if (!known || e.version != palette.version)
        {
            byte[] rgba = PaletteBytes(palette, rows);
            // A palette that gained rows needs a texture of the new size.
            if (known && e.texture.Height == rows && e.texture.Width == palette.slotCount) GpuTextures.UpdateColors(e.texture, rgba);
            else
            {
                if (known) GpuTextures.Unload(ref e.texture);
                e.texture = GpuTextures.LoadColors(rgba, palette.slotCount, rows);
            }
            e.version = palette.version;
        }
        e.lastUsed = frame;
        return e.texture;
    }

    byte[] PaletteBytes(Palette palette, int rows)
    {
        int size = palette.slotCount * rows * 4;
        if (paletteBytes.Length < size) paletteBytes = new byte[size];
        // The buffer is shared by all palettes and only grows, so bytes of an earlier one are
        // wiped first.
        Array.Clear(paletteBytes, 0, size);
        for (int row = 0; row < palette.rowCount; row++)
        {
            ReadOnlySpan<Color32> colors = palette.GetRow(row);
            for (int slot = 0; slot < colors.Length; slot++)
            {
                // Four bytes a colour, row after row: slot 3 of row 2 in a 256-slot palette starts
                // at (2 * 256 + 3) * 4 = 2060.
                int at = (row * palette.slotCount + slot) * 4;
                Color32 c = colors[slot];
                paletteBytes[at] = c.r; paletteBytes[at + 1] = c.g; paletteBytes[at + 2] = c.b; paletteBytes[at + 3] = c.a;
            }
        }
        return paletteBytes;
    }

    /// <summary>Once per drawn frame: lets go of copies not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % keepFrames != 0) return;
        Sweep(images, staleImages);
        Sweep(palettes, stalePalettes);
    }

    void Sweep<T>(Dictionary<T, Entry> table, List<T> stale) where T : notnull
    {
        foreach (var pair in table) if (frame - pair.Value.lastUsed > keepFrames) stale.Add(pair.Key);
        foreach (T key in stale)
        {
            Entry e = table[key];
            GpuTextures.Unload(ref e.texture);
            table.Remove(key);
        }
        // A key left here would make the next sweep's table lookup throw, and would keep its image
        // or palette in memory.
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in images.Values) { var t = e.texture; GpuTextures.Unload(ref t); }
        foreach (var e in palettes.Values) { var t = e.texture; GpuTextures.Unload(ref t); }
        images.Clear();
        palettes.Clear();
    }
}
