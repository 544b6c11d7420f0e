using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A throw path as a character file gives it: each value goes to the same-named field of
/// <see cref="OnThrowAnim"/>, and each of <see cref="throwPoses"/> becomes a marker under the throw
/// hit box at that offset (along the facing, then up).</summary>
public sealed class ThrowPathData
{
    public CharacterAnimType[] anims = Array.Empty<CharacterAnimType>();
    public bool[] animFlips = Array.Empty<bool>();
    public int[] animFrames = Array.Empty<int>();
    [ResolvedByLoader] public Vector2[] throwPoses = Array.Empty<Vector2>();
    public int[] posFrames = Array.Empty<int>();
    public CharacterAnimType throwBlowAnim = CharacterAnimType.Blow;
    public CharacterAnimType throwFallAnim = CharacterAnimType.Blow;
    public CharacterAnimType throwBounceAnim = CharacterAnimType.Bounce;
    public bool isDamageOnBlow;
    public Engine.Ease throwBlowEase = Engine.Ease.OutQuad;
}
