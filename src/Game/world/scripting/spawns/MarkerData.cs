using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>What every spawn marker of a step file gives: its name (for scene events), its place
/// on the ground (x, y), facing, palette swap, whether it holds its step, its conditions and the
/// side, life and screen rules of what it makes.</summary>
public class MarkerData
{
    /// <summary>Unique within the stage file; empty for a marker nothing refers to.</summary>
    [ResolvedByLoader] public string name = "";
    [ResolvedByLoader] public Vector2 position;
    [ResolvedByLoader] public bool faceLeft;
    /// <summary>A palette swap name; empty keeps the made object's own palette.</summary>
    [ResolvedByLoader] public string palette = "";
    /// <summary>The step waits until the marker is spent.</summary>
    [ResolvedByLoader] public bool holdsStep = true;
    /// <summary>Off: the marker waits switched off, past its step's opening, until a cut scene
    /// switches it on (an area-5 boss, who comes on after his talk).</summary>
    [ResolvedByLoader] public bool active = true;
    public bool isOnlyOnMultiBosses;
    public bool isOnlyOnNoMultiBosses;
    public bool needNoContinue;
    public GameLevel minGameLevel = GameLevel.Very_Easy;
    public int minPlayerNum = 1;
    public int maxPlayerNum;
    public List<CharacterType> needCharacters = new();
    public List<CharacterType> excludedCharacters = new();
    public Gang gang = Gang.None;
    public int hp;
    public bool canLeaveScreen = true;
    public bool canLeaveStage;
    public ScreenAnchor screenAnchor = ScreenAnchor.None;
}
