using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>An object a cut scene brings with it, hidden until its script shows it: a curtain
/// over the whole screen, a manhole of <see cref="size"/> units with its centre on the ground
/// point <see cref="position"/>, or a character's figure standing at <see cref="position"/>.</summary>
public sealed class DramaPropData
{
    public string name = "";
    public DramaPropKind kind = DramaPropKind.Curtain;
    public Vector2 position;
    public Vector2 size = new(1.25f, 0.4f);
    /// <summary>A figure's character, whose template lends it its look and animations.</summary>
    public CharacterType figure = CharacterType.None;
}
