namespace JusticeRoad.Engine;

/// <summary>A fighter's clips by state name.</summary>
public sealed class AnimationSet
{
    public readonly string name;
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public AnimationSet(string name) => this.name = name;

    public IReadOnlyDictionary<string, AnimationClip> states => clips;
    public int count => clips.Count;

    /// <summary>Adds or replaces a state.</summary>
    public AnimationSet Add(string state, AnimationClip clip)
    {
        clips[state] = clip;
        return this;
    }

    /// <summary>Adds a clip under its own name.</summary>
    public AnimationSet Add(AnimationClip clip) => Add(clip.name, clip);

    public bool Has(string state) => clips.ContainsKey(state);

    public AnimationClip? Get(string state) => clips.TryGetValue(state, out var clip) ? clip : null;

    public override string ToString() => name + " (" + clips.Count + " states)";
}
