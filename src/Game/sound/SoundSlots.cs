/*
 * Links the slots of the sound file to clips and hands those clips to an Sfx. Read needs the
 * sounds already made, since it looks them up by name to fill the slot dictionary; Fill then
 * copies from that dictionary.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Sound;

/// <summary>The game-wide sound slots, named as the fields of <see cref="Sfx"/>.</summary>
public static class SoundSlots
{
    /// <summary>
    /// Read accepts only these names, matched by exact case. A new slot needs both an entry here
    /// and an assignment in Fill.
    /// </summary>
    public static readonly string[] names =
    {
        "onPause", "onContinue", "onLevelUp", "onGet2Life", "onBonus", "onSelect", "onSelected",
        "onTalk", "onText", "onTip", "onTitle", "onError",
    };

    /// <summary>Each slot's sound; an unknown slot, an unknown sound and a slot left empty are reported.</summary>
    public static void Read(SoundFileDescription d, string file, Dictionary<string, AudioClip> sounds, Dictionary<string, AudioClip> slots)
    {
        foreach (var (slot, sound) in d.slots)
        {
            if (Array.IndexOf(names, slot) < 0) SoundLibrary.Report(file, JsonPath.Field("$.slots", slot), "no sound slot '" + slot + "'");
            else if (!sounds.TryGetValue(sound, out AudioClip? clip)) SoundLibrary.Report(file, JsonPath.Field("$.slots", slot), "no sound '" + sound + "'");
            else slots[slot] = clip;
        }
        // Looks at the file's own entries, not the filled slots, so a slot whose sound is unknown
        // isn't reported a second time.
        foreach (string slot in names)
            if (!d.slots.ContainsKey(slot)) SoundLibrary.Report(file, "$.slots", "has no sound for " + slot);
    }

    /// <summary>
    /// A slot without a clip is set to null, which replaces whatever the field held before.
    /// </summary>
    public static void Fill(Sfx sfx, Dictionary<string, AudioClip> slots)
    {
        sfx.onPause = slots.GetValueOrDefault("onPause");
        sfx.onContinue = slots.GetValueOrDefault("onContinue");
        sfx.onLevelUp = slots.GetValueOrDefault("onLevelUp");
        sfx.onGet2Life = slots.GetValueOrDefault("onGet2Life");
        sfx.onBonus = slots.GetValueOrDefault("onBonus");
        sfx.onSelect = slots.GetValueOrDefault("onSelect");
        sfx.onSelected = slots.GetValueOrDefault("onSelected");
        sfx.onTalk = slots.GetValueOrDefault("onTalk");
        sfx.onText = slots.GetValueOrDefault("onText");
        sfx.onTip = slots.GetValueOrDefault("onTip");
        sfx.onTitle = slots.GetValueOrDefault("onTitle");
        sfx.onError = slots.GetValueOrDefault("onError");
    }
}
