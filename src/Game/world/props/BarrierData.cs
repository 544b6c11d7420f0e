namespace JusticeRoad.Game;

/// <summary>One barrier template as the barriers file gives it: the designer fields of
/// <see cref="Barrier"/>, its art, body, optional hit box, drop table and break effect.</summary>
public sealed class BarrierData
{
    /// <summary>Unique within the file; stage files refer to it as "barriers:name".</summary>
    [ResolvedByLoader] public string name = "";
    /// <summary>The art kind; empty means the name.</summary>
    [ResolvedByLoader] public string art = "";
    [ResolvedByLoader] public BoxData body = new() { size = new(0.6f, 0.6f), offset = new(0f, 0.3f) };
    public float closedZ = 0.4f;
    /// <summary>Rollers cross the screen's edges and leave the stage; being outside removes them.</summary>
    public bool canLeaveScreen = true;
    public bool canLeaveStage = true;
    public float speed;
    public bool isCountMission = true;
    public float breakTime = 3.2f;
    public int bounceTime = 24;
    public float bounceHeight;
    public int dropTime = 38;
    public int dropBounceTime = 20;
    public int goneDelay = 120;
    public BarrierState state = BarrierState.Stand;
    [ResolvedByLoader] public ProjectileData? hit;
    [ResolvedByLoader] public LegacyData? legacy;
    [ResolvedByLoader] public DebrisData? debris;
}
