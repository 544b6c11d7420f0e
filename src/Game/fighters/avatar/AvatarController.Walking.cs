/*
 * Moves a fighter by one rendered frame per call of Walk, so a lasting walk needs repeated calls.
 * Walk decides whether the fighter may walk and with which animation, then WalkStep sends the
 * direction to HorizontalWalk, VerticalWalk or both; each reads the position afresh, tests its own
 * borders and writes the position back. OnFaced passes a new side on to the hit boxes and mirrored
 * children.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Walking: one rendered frame of it per call, in eight directions. Depth and each
/// axis of a diagonal go at three quarters of the walking speed.</summary>
public partial class AvatarController
{
    public const float depthWalkShare = 0.75f;

    public Direction walkDir = Direction.None;

    public void Walk(Direction dir, bool faceDir)
    {
        CharacterAnimType walkAnim;
        // A holder needs only canCatchMove, whatever its state; anyone else must be in Idle or
        // Walk. A refused call changes nothing, walkDir included.
        if (isCatchingOppo)
        {
            if (!canCatchMove) return;
            walkAnim = CharacterAnimType.CatchWalk;
        }
        else
        {
            if (state != State.Idle && state != State.Walk) return;
            walkAnim = IsHoldingWeapon && weaponSys!.GetCurrentWeapon() is { } w ? w.walkAnim : CharacterAnimType.Walk;
        }
        PlayAnim(walkAnim);
        ClearAttacks();
        if (dir != Direction.None)
        {
            comboLevel = ComboLevel.None;
            damageCombo = 0;
            ClearCombo();
            WalkStep(dir, faceDir);
        }
        else
        {
            // Direction.None moves nothing, yet the walk animation plays and the state still
            // becomes Walk.
            damageCombo = 0;
            ClearCombo();
        }
        ForceFixZ();
        walkDir = dir;
        state = State.Walk;
    }

    void WalkStep(Direction dir, bool faceDir)
    {
        switch (dir)
        {
            case Direction.Up: VerticalWalk(true, depthWalkShare); break;
            case Direction.Down: VerticalWalk(false, depthWalkShare); break;
            case Direction.Left: HorizontalWalk(true, faceDir, 1f); break;
            case Direction.Right: HorizontalWalk(false, faceDir, 1f); break;
            case Direction.UpLeft: Diagonal(true, true, faceDir); break;
            case Direction.UpRight: Diagonal(true, false, faceDir); break;
            case Direction.DownLeft: Diagonal(false, true, faceDir); break;
            case Direction.DownRight: Diagonal(false, false, faceDir); break;
        }
    }

    void Diagonal(bool isUp, bool isLeft, bool faceDir)
    {
        // Two shares of 0.75 make about 1.06 of the straight speed. The axes are tested apart, so
        // a fighter stopped by one border still slides along it.
        HorizontalWalk(isLeft, faceDir, depthWalkShare);
        VerticalWalk(isUp, depthWalkShare);
    }

    /// <summary>Up only below the road's far edge, down only above its near edge; z follows at
    /// the end of the walk.</summary>
    public void VerticalWalk(bool isUp, float speedParam)
    {
        var p = gameObject.position;
        var border = UnitRoadBorder;
        // Here X is the upper limit of y and Y the lower. The test precedes the step, so a frame
        // may end slightly past the limit: at speed 2, share 0.75 and 1/60 s, by less than 0.025.
        if (isUp ? !(p.Y < border.X) : !(p.Y > border.Y)) return;
        float step = walkSpeed * speedParam * scene.time.deltaTime;
        p.Y += isUp ? step : -step;
        gameObject.position = p;
    }

    /// <summary>Inside the walk screen and the stage unless the fighter may leave the screen.</summary>
    public void HorizontalWalk(bool isLeft, bool faceDir, float speedParam)
    {
        // Turning comes before the border test, so a fighter stopped at the edge still turns; a
        // holder keeps its side.
        if (faceDir && !isCatchingOppo) Face(isLeft);
        var p = gameObject.position;
        if (!canLeaveScreen && !MayWalkOn(p.X, isLeft)) return;
        float step = walkSpeed * speedParam * scene.time.deltaTime;
        p.X += isLeft ? -step : step;
        gameObject.position = p;
    }

    bool MayWalkOn(float x, bool isLeft)
    {
        var screen = walkScreenXBorder;
        var stage = UnitStageBorder;
        return isLeft ? x > screen.X && x > stage.X : x < screen.Y && x < stage.Y;
    }

    /// <summary>Hit boxes and mirrored children take the new side.</summary>
    public override void OnFaced(bool isLeft)
    {
        FaceHitBoxes(attacks, isLeft);
        FaceHitBoxes(animAttacks, isLeft);
        for (int i = 0; i < flipXTrans.Count; i++)
            if (flipXTrans[i].IsAlive()) flipXTrans[i].Flip(!isLeft);
    }

    static void FaceHitBoxes(Projectile?[] boxes, bool isLeft)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            Projectile? box = boxes[i];
            if (!box.IsAlive()) continue;
            box!.FlipX(isLeft);
            box.Face(isLeft);
        }
    }
}
