using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A barrier's break effect as the barriers file gives it: the fields of
/// <see cref="DebrisVfx"/> and its pieces.</summary>
public sealed class DebrisData
{
    public DebrisVfx.DebrisType type = DebrisVfx.DebrisType.Barrel;
    [ResolvedByLoader] public List<DebrisPieceData> pieces = new();
    public Vector2 blowPower;
    public DebrisState debrisAnim = DebrisState.Still;
    public DebrisState nearDebrisAnim = DebrisState.Still;
    public Vector2 animSpeedRange = new(1f, 1f);
    public DebrisState[] randomAnim = Array.Empty<DebrisState>();
    public BounceType[] randomBounce = Array.Empty<BounceType>();
    public int blinkTime = 60;
    public int bounceBlinkTime = 180;
    public int bounceTime = 20;
    public float breakDebrisDistance = 20f;
    public float breakDebrisTime = 3f;
}
