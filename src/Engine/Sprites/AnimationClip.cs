namespace JusticeRoad.Engine;

/// <summary>Frames shown one after another, and events kept in time order.</summary>
public sealed class AnimationClip
{
    public readonly string name;
    public bool loop;
    internal readonly List<AnimationFrame> frameList = new(8);
    internal readonly List<AnimationEvent> eventList = new(2);

    public AnimationClip(string name, bool loop = true)
    {
        this.name = name;
        this.loop = loop;
    }

    public IReadOnlyList<AnimationFrame> frames => frameList;
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Seconds: the sum of the frame durations.</summary>
    public float length { get; private set; }

    public AnimationClip AddFrame(Sprite sprite, float duration, Sprite? costume = null) =>
        AddFrame(new AnimationFrame(sprite, duration, costume));

    /// <summary>A negative or non-number duration counts as zero (the frame never shows).</summary>
    public AnimationClip AddFrame(in AnimationFrame frame)
    {
        AnimationFrame f = frame;
        if (!(f.duration >= 0f))
        {
            Log.Warning("Clip " + name + ": frame duration " + f.duration + " taken as 0.");
            f = new AnimationFrame(f.sprite, 0f, f.costume);
        }
        frameList.Add(f);
        length += f.duration;
        return this;
    }

    public AnimationClip AddEvent(float time, string function, int intParam = 0, float floatParam = 0f, string? stringParam = null) =>
        AddEvent(new AnimationEvent(time, function, intParam, floatParam, stringParam));

    /// <summary>Keeps events sorted by time; events at one time fire in the order added. An event
    /// at or past the end fires when a clip reaches its end.</summary>
    public AnimationClip AddEvent(in AnimationEvent e)
    {
        if (!(e.time >= 0f))
        {
            Log.Warning("Clip " + name + ": event " + e.function + " at " + e.time + " moved to 0.");
            return AddEvent(new AnimationEvent(0f, e.function, e.intParam, e.floatParam, e.stringParam));
        }
        int at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > e.time) at--;
        eventList.Insert(at, e);
        return this;
    }

    /// <summary>The frame showing at a time from the clip's start (the last one past the end).</summary>
    public int FrameIndexAt(double time)
    {
        double end = 0;
        for (int i = 0; i < frameList.Count; i++)
        {
            end += frameList[i].duration;
            if (time < end) return i;
        }
        return frameList.Count - 1;
    }

    public override string ToString() => name + " (" + frameList.Count + " frames, " + length + " s)";
}
