namespace JusticeRoad.Game;

/// <summary>A character marker: the fighter (by its character file), level and behaviour.</summary>
public sealed class CharacterSymbolData : MarkerData
{
    [ResolvedByLoader] public CharacterType avatar = CharacterType.None;
    public int level;
    public float walkSpeed = -1f;
    public Behavior behavior = Behavior.Rest;
    public CharacterAnimType restAnim = CharacterAnimType.Rest01;
    public bool isAutoActivate;
    public bool isFaceTargetWhenWalking = true;
    public bool isBoss;
    public bool isDrama;
    /// <summary>A costume to put on, or none.</summary>
    [ResolvedByLoader] public SuitData? suit;
    /// <summary>Names of stage objects switched on when the marker is activated.</summary>
    [ResolvedByLoader] public List<string> linkedObjs = new();
}
