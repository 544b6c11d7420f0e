/*
 * Turns one frame's keys into calls on the fighter. OnAvatarInput picks a row by the fighter's
 * state and passes the states it does not list to OnAttackOrSkillInput; a state in neither switch
 * takes no input. Many rows try the A and B roll and the special moves before plain keys, and a
 * true result from either ends the row. The helpers use avatar without a null check, relying on
 * the guard at the top of OnAvatarInput.
 */
namespace JusticeRoad.Game;

/// <summary>The fighter's input table: the fighter's state picks a row, whose steps are tried in
/// order until one takes the frame.</summary>
public partial class InputController
{
    /// <summary>
    /// Since the A and B queries here allow turbo, a held turbo key answers press in every frame,
    /// while a held plain button answers only act.
    /// </summary>
    const KeyState press = KeyState.OnPress, act = KeyState.OnAct;

    public void OnAvatarInput(InputData input)
    {
        if (!isAvatarInputOpen || avatar == null) return;
        AvatarController f = avatar;
        switch (f.state)
        {
            case State.Idle:
            case State.Walk:
                // Rolling comes first because A and B together would otherwise pass the A test
                // below and punch. A frame taken by the roll skips the move sequences, so they
                // neither advance nor count that frame.
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                if (input.HasA(press, true)) { if (f.isCatchingOppo) HeldFoeStep(input); else f.AttackPre(AttackType.Punch, null, null); }
                else if (input.HasB(press, true)) Jump(input);
                else if (input.GetDir() != Direction.None) f.Walk(input.GetDir(), true);
                else f.Idle(false);
                return;
            case State.Jump:
                if (DetectAllSkillInput(input)) return;
                if (input.HasA(press, true)) f.JumpAttack(input.HasD(act));
                else if (input.HasX(act)) f.Flip(input.GetYdir(), input.GetXdir());
                return;
            case State.Jump_Flip:
                if (DetectAllSkillInput(input)) return;
                // Runs before the attack so the mark is set even in a frame that also starts one;
                // the Land row reads it.
                MarkBackwardJump(input);
                if (input.HasA(press, true)) f.JumpAttack(input.HasD(act));
                return;
            case State.Jump_Attack:
                if (DetectAllSkillInput(input)) return;
                MarkBackwardJump(input);
                if (CanLateFlip(f) && input.HasX(act)) f.Flip(input.GetYdir(), input.GetXdir());
                return;
            case State.Drop:
                if (DetectAllSkillInput(input)) return;
                MarkBackwardJump(input);
                // An attack while dropping needs height above seven eighths of the jump: with
                // jumpHeight 2, above 1.75.
                if (!f.isJumpKneeing && f.GetAirHeight() > 0.875f * f.jumpHeight && input.HasA(press, true)) f.JumpAttack(input.HasD(act));
                return;
            case State.Land:
                if (f.isAttackPreLanding || f.uiName is CharacterType.Fausk or CharacterType.TrondelEvo or CharacterType.Remko)
                    DetectAllSkillInput(input);
                return;
            case State.Damaged:
                JudgeRolling(input);
                return;
            case State.Squat:
                if (!JudgeRolling(input)) DetectAllSkillInput(input);
                return;
            default:
                OnAttackOrSkillInput(f, input);
                return;
        }
    }

    void OnAttackOrSkillInput(AvatarController f, InputData input)
    {
        switch (f.state)
        {
            case State.AttackPre:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                // The test is for a fresh press of either side, but the turn looks at held keys:
                // with left held and right just pressed, the fighter is still faced left.
                if (f.isAllowToFaceBackwardOnAttackPre && (input.HasForwardKey(press) || input.HasBackwardKey(press))) FaceTurn(input);
                if (input.HasY(act)) f.ThrowWeapon(null);
                return;
            case State.Attack:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                if (f.isAllowToFaceBackwardOnAttacking && (input.HasForwardKey(press) || input.HasBackwardKey(press))) FaceTurn(input);
                return;
            case State.AttackRecover:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                // The turn comes before the attack, so one frame can do both. At Second the
                // fighter may turn and A gives Combo; above Second only the attack is left.
                if (input.HasX(act)) FaceTurn(input);
                if (input.HasA(press, true)) f.AttackPre(f.comboLevel > ComboLevel.First ? AttackType.Combo : AttackType.Punch, null, null);
                return;
            case State.ComboRecover:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                if (input.HasY(act) && input.HasA(press, true))
                {
                    f.ThrowNear(input.isFaceRight, null, null, CharacterAnimType.Throw, null);
                    // Without this return the same A press would also start the Final attack
                    // below.
                    return;
                }
                if (input.HasX(act)) FaceTurn(input);
                if (input.HasA(press, true)) f.AttackPre(AttackType.Final, null, null);
                return;
            case State.SkillStay:
            case State.SkillRecover:
            case State.Catch_Attack:
            case State.SkillPre:
                DetectAllSkillInput(input);
                return;
            case State.Catch:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                if (input.HasA(press, true)) HeldFoeStep(input);
                else if (input.HasB(press, true)) Jump(input);
                else if (input.GetDir() != Direction.None) f.Walk(input.GetDir(), true);
                return;
            case State.RollingAttack:
                // Moves go first here, unlike in the other rows: A and B still held make
                // JudgeRolling true every frame, which would keep the sequences from being
                // checked.
                if (!DetectAllSkillInput(input)) JudgeRolling(input);
                return;
            case State.Rolling_Move:
                if (input.HasL(act)) f.ChangeRollingMoveTarget(false, null, null);
                else if (input.HasR(act)) f.ChangeRollingMoveTarget(true, null, null);
                if (input.HasA(press, true)) f.SpeedUpRollingMove(null, null);
                return;
            case State.Defend:
                if (JudgeRolling(input) || DetectAllSkillInput(input)) return;
                if (input.HasB(press, true)) Jump(input);
                return;
        }
    }

    void Jump(InputData input) => avatar!.Jump(input.GetYdir(), input.GetXdir(), null, null, null, null, false);

    /// <summary>Turns only while the combo is short.</summary>
    void FaceTurn(InputData input)
    {
        // Anything but left passes false, so callers first make sure a side key is down.
        if (avatar!.comboLevel <= ComboLevel.Second) avatar.Face(input.HasL(act));
    }

    /// <summary>With no direction the held foe is hit; with one it is thrown.</summary>
    void HeldFoeStep(InputData input)
    {
        if (input.GetDir() == Direction.None)
        {
            avatar!.CatchAttack(null);
            return;
        }
        // Up or down alone also throws, passing false just as right does; up with left passes
        // true.
        avatar!.ThrowGrabbed(input.HasL(act), null, null, CharacterAnimType.Throw, null);
    }

    void MarkBackwardJump(InputData input)
    {
        if (avatar!.IsBackwardJumping() && input.HasU(act)) avatar.isAttackPreLanding = true;
    }

    /// <summary>
    /// With jumpHeight 2 the flip opens below height 1.5, or at any height when canCatchMove is
    /// set.
    /// </summary>
    static bool CanLateFlip(AvatarController f) =>
        f.IsTweening(State.Jump) && (f.GetAirHeight() < 0.75f * f.jumpHeight || f.canCatchMove)
        && !f.IsTweening(State.Jump_Flip) && (f.isJumpKneeing || f.isCatchingOppo);

    /// <summary>A and B together take the frame and roll towards the held side, or in place.</summary>
    bool JudgeRolling(InputData input)
    {
        // Held counts as well as pressed, so the two buttons need not go down in the same frame.
        if (!(input.HasA(act, true) && input.HasB(act, true))) return false;
        AvatarController f = avatar!;
        if (input.HasL(act)) f.RollingAttack(Direction.Left, null, null, null);
        else if (input.HasR(act)) f.RollingAttack(Direction.Right, null, null, null);
        else if (f.state != State.RollingAttack) f.RollingAttack(Direction.None, null, null, null);
        // True even when no call was made: already in RollingAttack with no side held, the roll is
        // not restarted but the frame is still taken.
        return true;
    }
}
