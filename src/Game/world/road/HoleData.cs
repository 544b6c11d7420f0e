namespace JusticeRoad.Game;

/// <summary>A pit in the road: its area (centre and size), how deep it is, where a player who
/// fell in comes back, and the two standing places on either side.</summary>
public sealed class HoleData
{
    public float[] center = { 0f, -2.5f };
    public float[] size = { 1f, 1f };
    public float depth = 1f;
    public float[] rebornPos = { 0f, -2.5f };
    public float[][] safePoses = Array.Empty<float[]>();
}
