using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The path a thrown fighter follows: poses and animations in turn, then the blow. So far
/// its data; playing it comes with the throws.</summary>
public sealed class OnThrowAnim : Component
{
    public CharacterAnimType[] anims = Array.Empty<CharacterAnimType>();
    public bool[] animFlips = Array.Empty<bool>();
    public int[] animFrames = Array.Empty<int>();
    public GameObject?[] throwPoses = Array.Empty<GameObject?>();
    public int[] posFrames = Array.Empty<int>();
    public CharacterAnimType throwBlowAnim = CharacterAnimType.Blow;
    public CharacterAnimType throwFallAnim = CharacterAnimType.Blow;
    public CharacterAnimType throwBounceAnim = CharacterAnimType.Bounce;
    public bool isDamageOnBlow;
    public Ease throwBlowEase = Ease.OutQuad;
}
