using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The shader every sprite is drawn with: palette slots looked up in a palette texture
/// row. Changing the palette or row flushes raylib's batch first, since uniforms are set at
/// once while the batch is drawn later.</summary>
sealed unsafe class PaletteShader : IDisposable
{
    public readonly Shader shader;
    readonly int paletteLoc;
    readonly int rowLoc;
    uint boundPalette;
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
        boundPalette = 0;
        boundRow = -1;
    }

    public void End() => Raylib.EndShaderMode();

    public void Use(Texture2D palette, int row)
    {
        if (palette.Id == boundPalette && row == boundRow) return;
        Rlgl.DrawRenderBatchActive();
        if (palette.Id != boundPalette) Raylib.SetShaderValueTexture(shader, paletteLoc, palette);
        if (row != boundRow) Raylib.SetShaderValue(shader, rowLoc, &row, ShaderUniformDataType.Int);
        boundPalette = palette.Id;
        boundRow = row;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
