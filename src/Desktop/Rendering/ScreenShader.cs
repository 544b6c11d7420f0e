/*
 * Carries the game's screen effects to the GPU for the pass that draws the game image on the
 * window. The constructor compiles the shader and looks up its uniform locations once; Apply then
 * fills them from a ScreenLook for each draw. Uniform values stay in the shader until they are set
 * again, so Apply writes the whole look every time.
 */
using System.Numerics;
using Raylib_cs;

namespace JusticeRoad.Desktop;

/// <summary>What the screen pass shows: the screen effects of the game, as plain values.</summary>
public struct ScreenLook
{
    public int colorMode;
    public float saturation;
    public Vector4 tint;
    public bool bloom;
    public bool crt;
    /// <summary>Window pixels per scan line.</summary>
    public float crtPixelSize;
    public float fade;

    /// <summary>
    /// A default struct would show a black screen: saturation 0 greys the image and a zero tint
    /// multiplies it away. The fields left out here are off at zero.
    /// </summary>
    public static ScreenLook plain => new() { saturation = 1f, tint = Vector4.One, crtPixelSize = 3f };
}

/// <summary>The pass that puts the game image on the window with the screen effects.</summary>
sealed unsafe class ScreenShader : IDisposable
{
    public readonly Shader shader;
    readonly int gameSizeLoc, crtPixelSizeLoc, colorModeLoc, saturationLoc, tintLoc, bloomLoc, crtLoc, fadeLoc;

    public ScreenShader()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.vertex, ShaderSource.screen);
        // These names must match the uniforms in ShaderSource.screen; raylib returns -1 for a name
        // it cannot find, and setting that location does nothing.
        gameSizeLoc = Raylib.GetShaderLocation(shader, "gameSize");
        crtPixelSizeLoc = Raylib.GetShaderLocation(shader, "crtPixelSize");
        colorModeLoc = Raylib.GetShaderLocation(shader, "colorMode");
        saturationLoc = Raylib.GetShaderLocation(shader, "saturation");
        tintLoc = Raylib.GetShaderLocation(shader, "tint");
        bloomLoc = Raylib.GetShaderLocation(shader, "bloom");
        crtLoc = Raylib.GetShaderLocation(shader, "crt");
        fadeLoc = Raylib.GetShaderLocation(shader, "fade");
    }

    public bool isValid => Raylib.IsShaderValid(shader);

    /// <summary>Sets the uniforms; call before BeginShaderMode of this shader's draw.</summary>
    public void Apply(in ScreenLook look, Vector2 gameSize)
    {
        SetVec2(gameSizeLoc, gameSize);
        SetFloat(crtPixelSizeLoc, look.crtPixelSize);
        SetInt(colorModeLoc, look.colorMode);
        SetFloat(saturationLoc, look.saturation);
        // Copied to a local because a field behind an in parameter has no fixed address to pass.
        Vector4 tint = look.tint;
        Raylib.SetShaderValue(shader, tintLoc, &tint, ShaderUniformDataType.Vec4);
        SetInt(bloomLoc, look.bloom ? 1 : 0);
        SetInt(crtLoc, look.crt ? 1 : 0);
        SetFloat(fadeLoc, look.fade);
    }

    void SetVec2(int loc, Vector2 v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec2);
    void SetInt(int loc, int v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Int);
    void SetFloat(int loc, float v) => Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(shader);
}
