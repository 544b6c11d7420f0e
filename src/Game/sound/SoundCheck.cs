/*
 * Decides whether a sound effect may be synthesised, by testing each voice's numbers and then the
 * summed volume of the voices that overlap. SoundLibrary calls Check before making any clip and
 * leaves out a sound that fails.
 */
using System.Globalization;

namespace JusticeRoad.Game.Sound;

/// <summary>A sound effect's numbers in their ranges; the voices together stay within full scale.</summary>
public static class SoundCheck
{
    /// <summary>
    /// Limits a voice's delay and its length separately, so a voice may end as late as 8 s into the
    /// sound.
    /// </summary>
    public const float longest = 4f;

    /// <summary>False, with reports, for a sound that can't be made.</summary>
    public static bool Check(SoundDescription sound, string file, string path)
    {
        bool ok = sound.tones.Count > 0;
        if (!ok) SoundLibrary.Report(file, JsonPath.Field(path, "tones"), "has no voice");
        for (int i = 0; i < sound.tones.Count; i++)
        {
            ToneDescription t = sound.tones[i];
            string at = JsonPath.Index(JsonPath.Field(path, "tones"), i);
            // The &= operator evaluates its right side even when ok is already false, so one pass
            // reports all the faults of a sound.
            ok &= In(t.from, 20f, 20000f, file, JsonPath.Field(at, "from"));
            // A value of 0 is let through without the range test.
            ok &= t.to == 0f || In(t.to, 20f, 20000f, file, JsonPath.Field(at, "to"));
            ok &= In(t.seconds, 0.005f, longest, file, JsonPath.Field(at, "seconds"));
            ok &= In(t.delay, 0f, longest, file, JsonPath.Field(at, "delay"));
            ok &= In(t.volume, 0.001f, 1f, file, JsonPath.Field(at, "volume"));
            ok &= In(t.duty, 0.01f, 0.99f, file, JsonPath.Field(at, "duty"));
            // The attack is bounded by the voice's own length: 0.2 s is refused on a voice of 0.1
            // s.
            ok &= In(t.attack, 0f, t.seconds, file, JsonPath.Field(at, "attack"));
            ok &= In(t.sustain, 0f, 1f, file, JsonPath.Field(at, "sustain"));
            ok &= In(t.vibrato, 0f, 12f, file, JsonPath.Field(at, "vibrato"));
        }
        float sum = LoudestMoment(sound);
        if (sum > 1f)
        {
            SoundLibrary.Report(file, JsonPath.Field(path, "tones"), "volumes sounding at once add up to " + sum.ToString("0.##", CultureInfo.InvariantCulture) + "; above 1 the sound clips");
            ok = false;
        }
        return ok;
    }

    /// <summary>The most volume sounding at once: the voices heard at some voice's start.</summary>
    public static float LoudestMoment(SoundDescription sound)
    {
        // The sum can only rise where a voice starts, so testing the starts is enough. A voice's
        // end is exclusive: with two voices of volume 0.6, the first lasting 0.1 s and the second
        // delayed by 0.1 s, the result is 0.6; were the first to last 0.2 s, it would be 1.2.
        float most = 0f;
        foreach (ToneDescription a in sound.tones)
        {
            float sum = 0f;
            foreach (ToneDescription b in sound.tones)
                if (b.delay <= a.delay && a.delay < b.delay + b.seconds) sum += b.volume;
            most = Math.Max(most, sum);
        }
        return most;
    }

    static bool In(float value, float low, float high, string file, string path)
    {
        // NaN fails both comparisons and is reported as outside the range.
        if (value >= low && value <= high) return true;
        SoundLibrary.Report(file, path, value.ToString(CultureInfo.InvariantCulture) + " is outside "
            + low.ToString(CultureInfo.InvariantCulture) + "-" + high.ToString(CultureInfo.InvariantCulture));
        return false;
    }
}
