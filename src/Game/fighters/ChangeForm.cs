using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The second-form companion. So far its progress, which the fighter's return to
/// standing reads; the change itself comes with the second forms.</summary>
public class ChangeForm : Component
{
    public enum MoveState
    {
        None = 0,
        Start = 1,
        Stay = 2,
        End = 3,
    }

    public MoveState state = MoveState.None;

    /// <summary>Shows the transformation; the forms come with the fighters that have one.</summary>
    public virtual void StartChangeForm(bool isForced) { }
}
