namespace JusticeRoad.Game.Art;

/// <summary>Sizes and timing of the effects, and the palette row they are drawn in.</summary>
public sealed class EffectDescription
{
    public string palette = "Effects";
    public int shadowWidth = 24;
    public int shadowHeight = 7;
    public int sparkRadius = 11;
    public int dustRadius = 6;
    public int flashRadius = 10;
    public int debrisSize = 6;
    /// <summary>Fixed steps (0.02 s) each frame of an effect shows.</summary>
    public int stepsPerFrame = 3;
}
