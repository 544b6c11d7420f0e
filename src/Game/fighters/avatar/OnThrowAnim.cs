/*
 * Carries a thrown fighter through a list of poses and ends in a blow. Play resets the counters
 * and starts the first pose; PoseStep then holds the target for that pose's steps through Still,
 * whose callbacks come back to OnStep and OnPoseEnd until FinalBlow hands over to OnBlow. Poses
 * and animations run on separate counters, posIndex against frame and animIndex, so their changes
 * need not coincide. One component serves one throw at a time, since target and callback are kept
 * in fields.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The path a thrown fighter follows, carried by a throw hit box: poses (markers that are
/// children of the hit box) and animations in turn, then the blow.</summary>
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

    public int frame, posIndex, animIndex;
    public bool isToRight;
    public Projectile? throwParam;
    public Vector3[] throwRightLocalPoses = Array.Empty<Vector3>();
    public Vector3[] throwleftLocalPoses = Array.Empty<Vector3>();

    AvatarController? target;
    Action? onDamage;
    readonly Action onStep, onPoseEnd, onAdvance;

    public OnThrowAnim()
    {
        onPoseEnd = OnPoseEnd;
        onStep = OnStep;
        onAdvance = Advance;
    }

    /// <summary>
    /// A copy must not go on with the source's throw, and the emptied pose tables make its first
    /// Play build them from its own markers.
    /// </summary>
    public override void OnCopied(Component source)
    {
        target = null;
        onDamage = null;
        throwParam = null;
        throwRightLocalPoses = Array.Empty<Vector3>();
        throwleftLocalPoses = Array.Empty<Vector3>();
    }

    /// <summary>Runs the path on <paramref name="thrown"/>; <paramref name="onDamage"/> comes when
    /// the blow starts or, by default, when the thrown fighter lands.</summary>
    public void Play(AvatarController thrown, bool isThrowToRight, Projectile throwPrj, Action? onDamage)
    {
        // The tables are built once and reused; only a changed number of poses rebuilds them, not
        // a marker moved later.
        if (throwRightLocalPoses.Length != throwPoses.Length) BuildPoses();
        target = thrown;
        this.onDamage = onDamage;
        throwParam = throwPrj;
        isToRight = isThrowToRight;
        frame = posIndex = animIndex = 0;
        if (anims.Length > 0) PlayAt(0);
        if (throwPoses.Length == 0) FinalBlow();
        else PoseStep();
    }

    void BuildPoses()
    {
        throwRightLocalPoses = new Vector3[throwPoses.Length];
        throwleftLocalPoses = new Vector3[throwPoses.Length];
        for (int i = 0; i < throwPoses.Length; i++)
        {
            // A missing marker counts as the hit box's own position. The left table mirrors x: 0.5
            // becomes -0.5.
            Vector3 p = throwPoses[i]?.localPosition ?? Vector3.Zero;
            throwRightLocalPoses[i] = p;
            throwleftLocalPoses[i] = new Vector3(-p.X, p.Y, p.Z);
        }
    }

    void PlayAt(int index)
    {
        if (target == null) return;
        target.PlayAnim(anims[index]);
        bool flip = index < animFlips.Length && animFlips[index];
        // Face takes true for left. Thrown to the right without a flip, the fighter faces left,
        // against its flight; a flip turns it right.
        target.Face(flip != isToRight);
    }

    void PoseStep()
    {
        if (target == null) return;
        PlaceAtPose();
        // A pose without an entry in posFrames is held for zero steps.
        int steps = posIndex < posFrames.Length ? posFrames[posIndex] : 0;
        target.Still(steps * GameTime.fixedDeltaTime, onPoseEnd, onStep, target.PhaseId(State.OnThrow));
    }

    void OnStep()
    {
        Advance();
        // Placed again on each step because the hit box may have moved since the last one.
        PlaceAtPose();
    }

    void OnPoseEnd()
    {
        posIndex++;
        if (posIndex < throwPoses.Length) PoseStep();
        else FinalBlow();
    }

    /// <summary>The pose in world space, following the throw hit box (and so the thrower).</summary>
    void PlaceAtPose()
    {
        if (target == null || posIndex >= throwPoses.Length) return;
        Vector3 local = (isToRight ? throwRightLocalPoses : throwleftLocalPoses)[posIndex];
        Vector3 origin = gameObject.position;
        target.gameObject.position = new Vector3(origin.X + local.X, origin.Y + local.Y, origin.Z);
    }

    /// <summary>
    /// Counts one step of the current animation. With animFrames 3 and 5 the third call starts the
    /// second animation; one without an entry lasts a single call. Past the end the last animation
    /// stays. FinalBlow also hands this to OnBlow, so the list can go on after the poses.
    /// </summary>
    void Advance()
    {
        if (animIndex >= anims.Length) return;
        frame++;
        if (animIndex < animFrames.Length && frame < animFrames[animIndex]) return;
        frame = 0;
        animIndex++;
        if (animIndex < anims.Length) PlayAt(animIndex);
    }

    void FinalBlow()
    {
        if (target == null || throwParam == null) return;
        Action? damage = onDamage;
        target.OnBlow(isToRight, throwParam.GetBlowWH(), throwParam.bounceType, throwBlowEase, throwBlowAnim, throwFallAnim,
            throwBounceAnim, false, onAdvance, isDamageOnBlow ? null : damage, null, null, null, true);
        // The callback goes either to OnBlow or here, not to both, so the damage is not dealt
        // twice.
        if (isDamageOnBlow) damage?.Invoke();
    }
}
