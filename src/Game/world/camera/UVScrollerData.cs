namespace JusticeRoad.Game;

/// <summary>A UV scroller as a stage file gives it: the fields of <see cref="UVScrollerR"/> with its defaults.</summary>
public sealed class UVScrollerData
{
    public float scrollX = 0.1f, scrollY = 0.1f;
    public bool random;
    public float maxRandomXoffset = 1f, maxRandomYoffset = 1f;
    public int frameDelay = 1;
}
