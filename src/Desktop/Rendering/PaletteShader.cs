using System.Numerics;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>The shader every sprite is drawn with: palette slots looked up in a palette texture
/// row, a costume sheet over the sprite and a wrapped scroll of its picture. Raylib sets uniforms
/// at once but draws its batch later, and forgets extra textures after each batch, so a change of
/// any of them flushes the batch and binds them again.</summary>
sealed unsafe class PaletteShader : IDisposable
{
    public readonly Shader shader;
    readonly int paletteLoc, rowLoc, costumeLoc, hasCostumeLoc, rectLoc, scrollLoc;
    uint boundIndices, boundPalette, boundCostume;
    int boundRow = -1;
    Vector4 boundRect;
    Vector2 boundScroll;

    public PaletteShader()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.vertex, ShaderSource.palette);
        paletteLoc = Raylib.GetShaderLocation(shader, "paletteTex");
        rowLoc = Raylib.GetShaderLocation(shader, "paletteRow");
        costumeLoc = Raylib.GetShaderLocation(shader, "costumeTex");
        hasCostumeLoc = Raylib.GetShaderLocation(shader, "hasCostume");
        rectLoc = Raylib.GetShaderLocation(shader, "spriteRect");
        scrollLoc = Raylib.GetShaderLocation(shader, "scrollOffset");
    }

    public bool isValid => Raylib.IsShaderValid(shader) && paletteLoc >= 0 && rowLoc >= 0;

    public void Begin()
    {
        Raylib.BeginShaderMode(shader);
        boundIndices = boundPalette = boundCostume = 0;
        boundRow = -1;
        boundRect = new Vector4(-1f);
        boundScroll = new Vector2(float.NaN);
    }

    public void End() => Raylib.EndShaderMode();

    /// <summary>Call before drawing <paramref name="indices"/>; sprites that share everything
    /// stay in one batch. A costume of id 0 is none; <paramref name="rect"/> (corner and size in
    /// texture coordinates) matters only while <paramref name="scroll"/> is not zero.</summary>
    public void Use(Texture2D indices, Texture2D palette, int row, Texture2D costume, Vector4 rect, Vector2 scroll)
    {
        if (scroll == Vector2.Zero) rect = Vector4.Zero;
        if (indices.Id == boundIndices && palette.Id == boundPalette && row == boundRow && costume.Id == boundCostume
            && rect == boundRect && scroll == boundScroll) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValueTexture(shader, paletteLoc, palette);
        Raylib.SetShaderValue(shader, rowLoc, &row, ShaderUniformDataType.Int);
        int hasCostume = costume.Id != 0 ? 1 : 0;
        if (hasCostume != 0) Raylib.SetShaderValueTexture(shader, costumeLoc, costume);
        Raylib.SetShaderValue(shader, hasCostumeLoc, &hasCostume, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, rectLoc, &rect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, scrollLoc, &scroll, ShaderUniformDataType.Vec2);
        boundIndices = indices.Id;
        boundPalette = palette.Id;
        boundCostume = costume.Id;
        boundRow = row;
        boundRect = rect;
        boundScroll = scroll;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
