using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game;

/// <summary>Builds a stage copy's cut scene from its stage file: the marks as ground points
/// under it, its own props, and its props, triggers and sounds found by name once the whole
/// stage is built. A name that names nothing leaves its entry empty (the file check reports it).</summary>
public static class DramaBuilder
{
    /// <summary>How far a curtain reaches, in pixels: past the edges of the widest screen.</summary>
    public const int curtainWidth = 384, curtainHeight = 288;

    public static Drama? Build(GameObject root, DramaData? d, StageNames names, SoundLibrary? sounds, string stage, List<GameObject?> followers,
        Art.StageArt? art = null)
    {
        if (d == null) return null;
        GameObject go = root.scene.CreateObject(d.type.ToString(), root);
        Drama drama = go.AddComponent<Drama>();
        drama.type = d.type;
        drama.poses = new GameObject?[d.poses.Length];
        for (int i = 0; i < d.poses.Length; i++)
        {
            float[] p = d.poses[i];
            drama.poses[i] = root.scene.CreateObject("Pose" + i, go);
            drama.poses[i]!.localPosition = p.Length == 2 ? new Vector3(p[0], p[1], p[1]) : Vector3.Zero;
        }
        foreach (DramaPropData prop in d.props) names.Add(prop.name, Prop(go, prop, followers, art));
        drama.objs = new GameObject?[d.objs.Count];
        for (int i = 0; i < d.objs.Count; i++)
        {
            int at = i;
            names.Refer(d.objs[i], o => drama.objs[at] = o);
        }
        drama.triggers = new SceneTrigger?[d.triggers.Count];
        for (int i = 0; i < d.triggers.Count; i++)
        {
            int at = i;
            names.Refer(d.triggers[i], o => drama.triggers[at] = o?.GetComponent<SceneTrigger>());
        }
        drama.sfxs = new AudioClip?[d.sfxs.Count];
        for (int i = 0; i < d.sfxs.Count; i++)
        {
            drama.sfxs[i] = sounds?.Sound(d.sfxs[i]);
            if (sounds != null && d.sfxs[i].Length > 0 && drama.sfxs[i] == null)
                Log.Error("Stage " + stage + ": " + d.type + " has no sound '" + d.sfxs[i] + "'.");
        }
        return drama;
    }

    static GameObject Prop(GameObject drama, DramaPropData d, List<GameObject?> followers, Art.StageArt? art)
    {
        GameObject go = drama.scene.CreateObject(d.name, drama);
        switch (d.kind)
        {
            case DramaPropKind.Curtain:
                Curtain(go);
                followers.Add(go);
                break;
            case DramaPropKind.Manhole:
                Manhole(go, d, art);
                break;
            case DramaPropKind.Figure:
                Figure(go, d);
                break;
        }
        return go;
    }

    /// <summary>An open pit in the road in the stage's own colours, lying among the road's pits
    /// under the fighters, switched off until its script opens it. Without art it is a bare object.</summary>
    static void Manhole(GameObject go, DramaPropData d, Art.StageArt? art)
    {
        go.localPosition = new Vector3(d.position.X - d.size.X / 2f, d.position.Y - d.size.Y / 2f, 0f);
        go.SetActive(false);
        if (art == null) return;
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Hole((int)MathF.Round(d.size.X * Sprite.defaultPixelsPerUnit), (int)MathF.Round(d.size.Y * Sprite.defaultPixelsPerUnit));
        r.palette = art.palette;
        r.sortingLayer = SortingLayers.Background;
        r.sortingOrder = 10;
    }

    /// <summary>A character's look at its place, hidden: the sprite, palette and animations of its
    /// fighter template, drawn among the fighters by depth.</summary>
    static void Figure(GameObject go, DramaPropData d)
    {
        go.localPosition = new Vector3(d.position.X, d.position.Y, d.position.Y);
        AvatarController? template = StageManager.inst?.fighters?.Get(d.figure);
        if (template == null) Log.Error("No figure of " + d.figure + " for a cut scene.");
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sortingLayer = template?.art?.sortingLayer ?? r.sortingLayer;
        r.palette = template?.art?.palette;
        r.sprite = template?.art?.sprite;
        SpriteAnimator animator = go.AddComponent<SpriteAnimator>();
        animator.target = r;
        animator.set = template?.anim?.ani?.set;
        go.AddComponent<DepthOrder>().art = r;
        go.SetActive(false);
    }

    static Palette? curtainPalette;
    static Sprite? curtainSprite;

    /// <summary>A white sheet the size of the screen and more, over the fighters, travelling with
    /// the camera and hidden; its script shows it and gives it its colour.</summary>
    static void Curtain(GameObject go)
    {
        go.localPosition = new Vector3(0f, StageTemplate.cameraY, 0f);
        if (curtainSprite == null)
        {
            var palette = new Palette("Curtain", 2);
            palette.AddRow(new[] { Color32.clear, Color32.white });
            var image = new IndexedImage("Curtain", curtainWidth, curtainHeight);
            image.Fill(1);
            curtainPalette = palette;
            curtainSprite = new Sprite(image, 0, 0, curtainWidth, curtainHeight, new Vector2(curtainWidth / 2, curtainHeight / 2));
        }
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = curtainSprite;
        r.palette = curtainPalette;
        r.sortingLayer = SortingLayers.Effect;
        r.sortingOrder = curtainOrder;
        r.isVisible = false;
    }

    /// <summary>The curtain's place in the effects' layer: over every effect.</summary>
    public const int curtainOrder = 30000;
}
