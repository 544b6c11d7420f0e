using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The shader every sprite is drawn with: palette slots looked up in a palette texture
/// row. Raylib sets uniforms at once but draws its batch later, and forgets extra textures after
/// each batch, so a change of image, palette or row flushes the batch and binds them again.</summary>
sealed unsafe class PaletteShader : IDisposable
{
    public readonly Shader shader;
    readonly int paletteLoc;
    readonly int rowLoc;
    uint boundIndices, boundPalette;
    int boundRow = -1;

    public PaletteShader()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.vertex, ShaderSource.palette);
        paletteLoc = Raylib.GetShaderLocation(shader, "paletteTex");
        rowLoc = Raylib.GetShaderLocation(shader, "paletteRow");
    }

    public bool isValid => Raylib.IsShaderValid(shader) && paletteLoc >= 0 && rowLoc >= 0;

    public void Begin()
    {
        Raylib.BeginShaderMode(shader);
        boundIndices = boundPalette = 0;
        boundRow = -1;
    }

    public void End() => Raylib.EndShaderMode();

    /// <summary>Call before drawing <paramref name="indices"/>; sprites that share all three
    /// stay in one batch.</summary>
    public void Use(Texture2D indices, Texture2D palette, int row)
    {
        if (indices.Id == boundIndices && palette.Id == boundPalette && row == boundRow) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValueTexture(shader, paletteLoc, palette);
        Raylib.SetShaderValue(shader, rowLoc, &row, ShaderUniformDataType.Int);
        boundIndices = indices.Id;
        boundPalette = palette.Id;
        boundRow = row;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
