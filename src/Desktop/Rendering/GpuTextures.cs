using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>Uploads of the two texture kinds the renderer uses: one-channel palette-index
/// images and small RGBA colour tables. Point sampling and clamped edges on both.</summary>
static unsafe class GpuTextures
{
    public static Texture2D LoadIndices(byte[] pixels, int width, int height) =>
        Load(pixels, width, height, PixelFormat.UncompressedGrayscale, width * height);

    public static void UpdateIndices(Texture2D texture, byte[] pixels)
    {
        if (pixels.Length < texture.Width * texture.Height) return;
        fixed (byte* p = pixels) Raylib.UpdateTexture(texture, p);
    }

    public static Texture2D LoadColors(byte[] rgba, int width, int height) =>
        Load(rgba, width, height, PixelFormat.UncompressedR8G8B8A8, width * height * 4);

    public static void UpdateColors(Texture2D texture, byte[] rgba)
    {
        if (rgba.Length < texture.Width * texture.Height * 4) return;
        fixed (byte* p = rgba) Raylib.UpdateTexture(texture, p);
    }

    static Texture2D Load(byte[] data, int width, int height, PixelFormat format, int needed)
    {
        if (width <= 0 || height <= 0 || data.Length < needed) return default;
        uint id;
        // Rows of one-byte texels are not 4-aligned in general.
        fixed (byte* p = data) id = Rlgl.LoadTexture(p, width, height, format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public static void Unload(ref Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
