using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>An effect object a move shows (a slide's dust, a move's flash): each time it is
/// switched on, its clip of the shared effect sheet plays from the start.</summary>
public sealed class EffectClip : Component
{
    public SpriteAnimator? anim;
    public string clip = "";

    public override void OnEnable()
    {
        if (anim != null && clip.Length > 0) anim.Play(clip, true);
    }

    /// <summary>An effect object of the sheet's <paramref name="effect"/>, switched off, under
    /// <paramref name="parent"/> at <paramref name="position"/> (along the facing, then up), drawn
    /// over everything. Without the sheet it shows nothing.</summary>
    public static GameObject Make(Scene scene, GameObject parent, string name, string effect, System.Numerics.Vector2 position,
        Art.EffectArt? effects)
    {
        GameObject go = scene.CreateObject(name, parent, active: false);
        go.localPosition = new System.Numerics.Vector3(position.X, position.Y, 0f);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sortingLayer = SortingLayers.Effect;
        if (effects?.Set(effect) is not { } set) return go;
        look.palette = effects.palette;
        SpriteAnimator anim = go.AddComponent<SpriteAnimator>();
        anim.target = look;
        anim.set = set;
        EffectClip play = go.AddComponent<EffectClip>();
        play.anim = anim;
        play.clip = effect;
        return go;
    }
}
