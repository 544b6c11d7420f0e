/*
 * Plays a UiAnim's pictures as a state machine held in one reusable object. UiAnim.Play hands the
 * result of Begin to StartRoutine; each MoveNext then runs on from the saved step until Wait
 * returns true or End returns false. Arrays, hold counts and flags are read from the flip-book as
 * it runs, so changes made meanwhile take effect.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A flip-book's run as a body it keeps: its sprites, then its materials, each held for
/// half its hold count of fixed steps, over again while it loops; it ends at a wait once the
/// flip-book is stopped.</summary>
internal sealed class UiAnimLoop : RoutineBody
{
    enum Step { Start, Turn, SpriteShow, SpriteHold, SpriteHeld, MatShow, MatHold, MatHeld, Over }

    readonly UiAnim anim;
    readonly WaitSeconds oneStep = new(GameTime.fixedStepSeconds);
    Step step;
    int index, held;

    public UiAnimLoop(UiAnim anim) : base(anim) => this.anim = anim;

    /// <summary>
    /// Rewinds this same object; index and held need no reset, as later steps set them before
    /// reading them.
    /// </summary>
    public UiAnimLoop Begin()
    {
        step = Step.Start;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        UiAnim a = anim;
        while (true)
        {
            switch (step)
            {
                case Step.Start:
                    a.isPlaying = true;
                    step = Step.Turn;
                    break;
                case Step.Turn:
                    // With both arrays empty no step would ever wait, and MoveNext would not
                    // return. Clearing isLoop mid-turn lets that turn finish first.
                    if (!a.isLoop || a.animFrames.Length == 0 && a.matFrames.Length == 0) return End();
                    index = 0;
                    step = Step.SpriteShow;
                    break;
                case Step.SpriteShow:
                    if (index >= a.animFrames.Length)
                    {
                        // Read on every turn: the map gives a running flip-book new colours.
                        index = 0;
                        step = Step.MatShow;
                        break;
                    }
                    a.Show(a.animFrames[index]);
                    held = 0;
                    step = Step.SpriteHold;
                    break;
                case Step.SpriteHold:
                    // Each wait adds 2 to held, so a frame of 5 waits at 0, 2 and 4: three steps.
                    if (held < a.frame) return Wait(Step.SpriteHeld);
                    index++;
                    step = Step.SpriteShow;
                    break;
                case Step.SpriteHeld:
                    // Checked before anything else is shown, so the first picture set by Stop
                    // stays.
                    if (!a.isPlaying) return End();
                    held += 2;
                    step = Step.SpriteHold;
                    break;
                case Step.MatShow:
                    // Compared afresh before each use, as a shorter array may have replaced
                    // matFrames during a hold.
                    if (index >= a.matFrames.Length)
                    {
                        step = Step.Turn;
                        break;
                    }
                    a.Apply(a.matFrames[index]);
                    held = 0;
                    step = Step.MatHold;
                    break;
                case Step.MatHold:
                    if (held < a.matFrame) return Wait(Step.MatHeld);
                    index++;
                    step = Step.MatShow;
                    break;
                case Step.MatHeld:
                    if (!a.isPlaying) return End();
                    held += 2;
                    step = Step.MatHold;
                    break;
                // Once over, further calls keep returning false until Begin.
                default:
                    return End();
            }
        }
    }

    bool Wait(Step next)
    {
        step = next;
        Current = oneStep;
        return true;
    }

    bool End()
    {
        step = Step.Over;
        Current = null;
        return false;
    }
}
