namespace JusticeRoad.Game;

/// <summary>One look of the screen: how dark (a fade stage), bloom and colour grading. The
/// camera shows one profile at a time, or none for the plain coloured screen.</summary>
public sealed class PostEffectProfile
{
    /// <summary>0 clear .. 1 black.</summary>
    public float fade;
    public bool bloom;
    /// <summary>Grading: 1 full colour, 0 grey.</summary>
    public float saturation = 1f;
    /// <summary>Grading tint: 0 neutral, -100 fully green.</summary>
    public float tint;

    public PostEffectProfile() { }

    public PostEffectProfile(float fade) => this.fade = fade;

    /// <summary>The colour mode the grading amounts to.</summary>
    public Engine.ColorMode colorMode =>
        saturation > 0f ? Engine.ColorMode.Colored : tint < 0f ? Engine.ColorMode.GreenMonochrome : Engine.ColorMode.Monochrome;
}
