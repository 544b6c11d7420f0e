namespace JusticeRoad.Game;

/// <summary>A costume named in a stage file: the character and the kind of suit it puts on.</summary>
public sealed class SuitData
{
    public CharacterType uiName = CharacterType.None;
    public SuitType type = SuitType.Default;
}
