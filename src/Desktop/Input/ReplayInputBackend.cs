using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Plays an input script through the device layer: frame N's changes are in the state
/// of the Nth sample.</summary>
public sealed class ReplayInputBackend : IInputBackend
{
    readonly InputScript script;
    int next;
    int frame;

    public ReplayInputBackend(InputScript script) => this.script = script;

    public void Sample(InputState state)
    {
        frame++;
        List<InputScript.Change> changes = script.changes;
        while (next < changes.Count && changes[next].frame <= frame)
        {
            state.SetKey(changes[next].key, changes[next].down);
            next++;
        }
    }
}
