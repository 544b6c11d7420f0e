using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A costume: the texture drawn over the fighter and its burning look.</summary>
public sealed class Suit
{
    public CharacterType uiName = CharacterType.None;
    public SuitType type = SuitType.Default;
    /// <summary>The costume's sheet: the fighter's sheet with only the costume's pixels drawn.</summary>
    public IndexedImage? suitTex;
    public SpriteMaterial?[] onFireMats = Array.Empty<SpriteMaterial?>();
}
