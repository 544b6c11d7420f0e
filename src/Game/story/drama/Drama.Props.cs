using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>What a script reads of its stage file: its props, its sounds and its triggers, each
/// by its place in the list.</summary>
public sealed partial class Drama
{
    /// <summary>Prop <paramref name="index"/>, or none when the list has no entry there or the
    /// entry is empty (scripts skip a missing prop where that is allowed).</summary>
    public GameObject? Obj(int index) => index >= 0 && index < objs.Length ? objs[index] : null;

    /// <summary>Fires trigger <paramref name="index"/>'s events (after its delay, if it has one);
    /// an empty or missing entry fires nothing.</summary>
    public void FireTrigger(int index)
    {
        SceneTrigger? trigger = index >= 0 && index < triggers.Length ? triggers[index] : null;
        if (trigger != null && trigger.IsAlive()) trigger.OnTriggered();
    }

    /// <summary>Plays sound <paramref name="index"/> of the script; a missing one is silent.</summary>
    public void PlaySfx(int index)
    {
        AudioClip? clip = index >= 0 && index < sfxs.Length ? sfxs[index] : null;
        if (clip != null) Sfx.inst?.Play(clip);
    }
}
