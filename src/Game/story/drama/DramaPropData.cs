namespace JusticeRoad.Game;

/// <summary>An object a cut scene brings with it: a curtain over the whole screen, or a
/// character's figure standing at <see cref="position"/> (x, y on the ground), each hidden until
/// its script shows it.</summary>
public sealed class DramaPropData
{
    public string name = "";
    public DramaPropKind kind = DramaPropKind.Curtain;
    /// <summary>A figure's character, whose template lends it its look and animations.</summary>
    public CharacterType figure = CharacterType.None;
    public float[] position = Array.Empty<float>();
}
