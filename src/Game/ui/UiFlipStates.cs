using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Named picture runs of one flip-book ("Play", "Stop", "Start", "Gone"): playing a
/// state gives the flip-book that run from its first picture. A state it lacks leaves it as it is.</summary>
public sealed class UiFlipStates : Component
{
    public UiAnim? anim;
    public readonly Dictionary<string, Sprite?[]> states = new(StringComparer.Ordinal);
    public string current = "";

    public void Play(string state)
    {
        if (anim == null || !states.TryGetValue(state, out Sprite?[]? frames)) return;
        current = state;
        anim.animFrames = frames;
        if (anim.isActiveAndEnabled) anim.Play();
    }
}
