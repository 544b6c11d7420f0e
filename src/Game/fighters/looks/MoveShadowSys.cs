using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>After-image trails behind fast moves: copies of the fighter's current frame left
/// behind it every few steps, each staying a few steps. Trails and images are counted in fixed
/// steps here rather than run as routines and delayed calls; they stand still while the game is paused, as fixed steps do.</summary>
public sealed class MoveShadowSys : Component
{
    /// <summary>The palette swap the images are drawn in.</summary>
    public const string shadowSwap = "Trail";
    public const int shadowSortingOrder = GroundShadow.sortingOrder + 1;

    /// <summary>The after-image template: a sprite renderer, switched off.</summary>
    public SpriteRenderer? shadow;
    /// <summary>Palette row the images are drawn in (a swap of the fighter's palette); below 0
    /// they keep the fighter's own row.</summary>
    public int shadowRow = -1;
    /// <summary>Images the stage makes ahead, enough for a few trails at once, so the first fast
    /// moves of a fight make none.</summary>
    public const int readyImages = 16;
    public readonly Queue<SpriteRenderer> pool = new(readyImages);

    readonly List<Trail> trails = new(4);
    readonly List<Image> images = new(16);
    bool warnedInterval;

    struct Trail
    {
        public AvatarController avatar;
        public int timer, stay, interval, wait;
    }

    struct Image
    {
        public SpriteRenderer art;
        public int stepsLeft;
    }

    public int trailCount => trails.Count;
    public int shownCount => images.Count;

    /// <summary>Leaves an image now and every <paramref name="interval"/> steps after, for
    /// <paramref name="totalTime"/> steps, while the fighter lives and may act.</summary>
    public void ShowShadow(AvatarController? avatar, int totalTime, int shadowStay, int interval)
    {
        if (!avatar.IsAlive()) return;
        if (interval < 1)
        {
            // Without a gap the trail never runs down its time.
            if (!warnedInterval) Log.Warning(avatar!.name + ": an after-image trail needs at least one step between images; using 1.");
            warnedInterval = true;
            interval = 1;
        }
        var t = new Trail { avatar = avatar!, timer = totalTime, stay = shadowStay, interval = interval };
        if (Next(ref t)) trails.Add(t);
    }

    /// <summary>One image of the fighter's current frame, just behind it, for <paramref name="stay"/> steps.</summary>
    public void GenerateShadow(AvatarController? avatar, int stay)
    {
        if (!avatar.IsAlive() || shadow == null) return;
        Vector3 p = avatar!.gameObject.position + new Vector3(0f, 0f, 0.01f);
        SpriteRenderer? r = Take(p);
        if (r == null) return;
        r.gameObject.position = p;
        Dress(r, avatar);
        r.gameObject.SetActive(true);
        images.Add(new Image { art = r, stepsLeft = stay });
    }

    /// <summary>Puts <paramref name="count"/> switched-off images in the pool now.</summary>
    public void Fill(int count)
    {
        if (shadow == null) return;
        for (int i = 0; i < count; i++)
            pool.Enqueue(scene.Clone(shadow.gameObject, gameObject, shadow.gameObject.position, false).GetComponent<SpriteRenderer>()!);
    }

    SpriteRenderer? Take(Vector3 at)
    {
        while (pool.Count > 0)
        {
            SpriteRenderer pooled = pool.Dequeue();
            if (pooled.IsAlive()) return pooled;
        }
        return scene.Clone(shadow!.gameObject, gameObject, at, false).GetComponent<SpriteRenderer>();
    }

    void Dress(SpriteRenderer r, AvatarController avatar)
    {
        r.sprite = avatar.GetArt();
        r.flipX = !avatar.IsFaceRight();
        r.gameObject.eulerAngles = avatar.gameObject.eulerAngles;
        SpriteRenderer? art = avatar.art;
        if (art == null) return;
        // A fighter in a costume leaves images in it.
        r.costume = art.costume;
        r.costumeSheet = art.costumeSheet;
        r.palette = art.palette;
        r.paletteRow = shadowRow >= 0 && art.palette != null && art.palette.HasRow(shadowRow) ? shadowRow : art.paletteRow;
        // Under every figure, over the ground shadows: a fighter rushing away in depth stays in
        // front of the images it left nearer the viewer.
        r.sortingLayer = SortingLayers.Background;
        r.sortingOrder = shadowSortingOrder;
    }

    public override void FixedUpdate()
    {
        for (int i = images.Count - 1; i >= 0; i--)
        {
            Image im = images[i];
            if (--im.stepsLeft > 0) { images[i] = im; continue; }
            images.RemoveAt(i);
            if (!im.art.IsAlive()) continue;
            im.art.gameObject.SetActive(false);
            pool.Enqueue(im.art);
        }
        for (int i = trails.Count - 1; i >= 0; i--)
        {
            Trail t = trails[i];
            if (--t.wait > 0) { trails[i] = t; continue; }
            t.timer -= t.interval;
            if (Next(ref t)) trails[i] = t;
            else trails.RemoveAt(i);
        }
    }

    /// <summary>The trail's next image, if it goes on; false when it has ended.</summary>
    bool Next(ref Trail t)
    {
        if (!t.avatar.IsAlive() || !t.avatar.CanSkillByState() || t.timer <= 0) return false;
        GenerateShadow(t.avatar, t.stay);
        t.wait = t.interval;
        return true;
    }
}
