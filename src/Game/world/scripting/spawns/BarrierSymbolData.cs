namespace JusticeRoad.Game;

/// <summary>A barrier marker: the barrier template ("barriers:name") and how it enters.</summary>
public sealed class BarrierSymbolData : MarkerData
{
    [ResolvedByLoader] public string barrier = "";
    public int generateDelay;
    public float speed;
    public bool isCountMission = true;
    public Legacy? legacy;
    public BarrierState state = BarrierState.Stand;
}
