using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The fighter's animation front end. Fighters ask for states by name at any time; once
/// per rendered frame, after every update, the last request reaches the animator. Asking again
/// for a one-shot state that is playing replays it from its start.</summary>
public sealed class CharacterAnim : Component
{
    public SpriteAnimator? ani;
    public CharacterAnimType currentAnim = CharacterAnimType.Idle;
    public CharacterAnimType lastAnim = CharacterAnimType.Idle;
    public bool needsRestart;
    /// <summary>The set's clips by lower-case short name (the part after a first underscore).</summary>
    public readonly Dictionary<string, AnimationClip> clipDict = new(StringComparer.Ordinal);

    static readonly string[] stateNames = BuildNames(false);
    static readonly string[] keys = BuildNames(true);

    static string[] BuildNames(bool isKey)
    {
        var values = Enum.GetValues<CharacterAnimType>();
        var names = new string[values.Length];
        foreach (var v in values)
            if (v != CharacterAnimType.None) names[(int)v] = isKey ? v.ToString().ToLowerInvariant() : v.ToString();
        return names;
    }

    static string KeyOf(CharacterAnimType type) => type >= 0 && (int)type < keys.Length ? keys[(int)type] : "";

    /// <summary>The key a clip is filed under: its name after the first underscore, in lower case.</summary>
    public static string ClipKey(string clipName)
    {
        int cut = clipName.IndexOf('_');
        return (cut < 0 ? clipName : clipName[(cut + 1)..]).ToLowerInvariant();
    }

    /// <summary>Files the set's clips by key. A pooled copy files them when it is made, so its
    /// start files them again into the room already there.</summary>
    public void FileClips()
    {
        clipDict.Clear();
        if (ani?.set == null) return;
        KeyValuePair<string, AnimationClip>[] filed = FiledClips(ani.set);
        clipDict.EnsureCapacity(filed.Length);
        for (int i = 0; i < filed.Length; i++) clipDict.TryAdd(filed[i].Key, filed[i].Value);
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimationSet, KeyValuePair<string, AnimationClip>[]> filedBySet = new();

    /// <summary>Each set's clips with their keys, in the set's order, worked out once per set.</summary>
    static KeyValuePair<string, AnimationClip>[] FiledClips(AnimationSet set)
    {
        if (filedBySet.TryGetValue(set, out var filed)) return filed;
        filed = new KeyValuePair<string, AnimationClip>[set.states.Count];
        int i = 0;
        foreach (AnimationClip clip in set.states.Values) filed[i++] = new(ClipKey(clip.name), clip);
        // Two loaders filing one set at once work out the same table; either may stay.
        filedBySet.AddOrUpdate(set, filed);
        return filed;
    }

    /// <summary>The animator state name of a type; empty for <see cref="CharacterAnimType.None"/>.</summary>
    public static string StateName(CharacterAnimType type) =>
        type >= 0 && (int)type < stateNames.Length ? stateNames[(int)type] : "";

    /// <summary>Applies before the animator of the same object advances (it is made first).</summary>
    public override void Start()
    {
        FileClips();
        ApplyNow(true);
    }

    public void PlayAnim(CharacterAnimType type)
    {
        if (type == CharacterAnimType.None) return;
        if (ani != null) ani.speed = 1f;
        if (type == currentAnim && clipDict.TryGetValue(KeyOf(type), out AnimationClip? clip) && !clip.loop) needsRestart = true;
        currentAnim = type;
    }

    public void PlayAnimInSpeed(CharacterAnimType type, float animSpeed)
    {
        PlayAnim(type);
        if (ani != null) ani.speed = animSpeed;
    }

    /// <summary>Plays so that the current state lasts <paramref name="playTime"/> seconds.</summary>
    public void PlayAnimInTime(CharacterAnimType type, float playTime)
    {
        float length = ani?.currentClip?.length ?? 0f;
        PlayAnimInSpeed(type, playTime > 0f && length > 0f ? length / playTime : 1f);
    }

    public AnimationClip? GetAnimClip(CharacterAnimType type)
    {
        if (clipDict.TryGetValue(KeyOf(type), out AnimationClip? clip)) return clip;
        Log.Error(type.ToString());
        return null;
    }

    public bool IsSameAsLast(CharacterAnimType type) => type == lastAnim;

    public void Toggle(bool isEnable)
    {
        if (ani != null) ani.enabled = isEnable;
    }

    /// <summary>A second form's animation set.</summary>
    public void ChangeAniCon(AnimationSet? controller)
    {
        if (ani == null) return;
        ani.set = controller;
        FileClips();
    }

    public override void LateUpdate() => ApplyNow(false);

    void ApplyNow(bool isFirst)
    {
        // A figure without art (a stand-in) has nothing to play.
        if (ani == null || ani.set == null) return;
        // A replay asked for before the state first played waits for the next frame.
        if (isFirst || currentAnim != lastAnim)
        {
            lastAnim = currentAnim;
            ani.Play(StateName(currentAnim), restart: false);
        }
        else if (needsRestart)
        {
            needsRestart = false;
            ani.Play(StateName(currentAnim), restart: true);
        }
    }
}
