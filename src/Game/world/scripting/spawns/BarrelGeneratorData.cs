using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A barrel wave of a step file: the fields of <see cref="BarrelGenerator"/>, its barrel
/// templates by "barriers:name" and its places.</summary>
public sealed class BarrelGeneratorData
{
    [ResolvedByLoader] public string name = "";
    public float delay;
    [ResolvedByLoader] public List<string> barrels = new();
    public BarrelGenerator.BornDir bornDir = BarrelGenerator.BornDir.Left;
    public float raidRate;
    public Vector2 speedRange = new(4f, 4f);
    [ResolvedByLoader] public List<BarrelPlaceData> rollPoses = new();
    [ResolvedByLoader] public List<BarrelPlaceData> dropPoses = new();
    public float interval;
    public int count;
    public bool isAffectByPlayerNum = true;
    public bool isAffectByGameLevel = true;
    public float dropRate = -1f;
    public bool isAtLeastDropOne = true;
}
