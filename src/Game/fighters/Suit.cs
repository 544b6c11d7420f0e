namespace JusticeRoad.Game;

/// <summary>A costume: the texture drawn over the fighter and its burning look.</summary>
public sealed class Suit
{
    public CharacterType uiName = CharacterType.None;
    public SuitType type = SuitType.Default;
    public SpriteMaterial?[] onFireMats = Array.Empty<SpriteMaterial?>();
}
