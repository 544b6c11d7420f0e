using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The colour an interface image is drawn in: a tint over its sprite's palette colours.
/// The flip-books cycle through these to show the players' colours.</summary>
public sealed class UiMaterial
{
    public readonly string name;
    public readonly Color32 color;

    public UiMaterial(string name, Color32 color)
    {
        this.name = name;
        this.color = color;
    }

    /// <summary>The plain look an image has before any material is applied.</summary>
    public static readonly UiMaterial plain = new("Plain", Color32.white);

    public void ApplyTo(UiImage image) => image.color = color;

    public override string ToString() => name;
}
