namespace JusticeRoad.Engine;

/// <summary>What a scene draws: its enabled renderers, UI elements and particle emitters in
/// registration order, and its main camera. The desktop reads it after each frame; the lists
/// are for reading only.</summary>
public sealed class RenderWorld
{
    public readonly List<SpriteRenderer> sprites = new(256);
    public readonly List<UiElement> ui = new(128);
    public readonly List<ParticleEmitter> particles = new(32);
    readonly List<Camera> cameras = new(2);
    bool warnedSpriteBuffer, warnedUiBuffer;

    /// <summary>The newest enabled camera, or null.</summary>
    public Camera? camera => cameras.Count == 0 ? null : cameras[cameras.Count - 1];

    public int renderWidth => camera?.renderWidth ?? Camera.defaultRenderWidth;
    public int renderHeight => camera?.renderHeight ?? Camera.defaultRenderHeight;

    /// <summary>Fills the buffer with the renderers to draw, back to front: by sorting layer,
    /// then order, then registration. Skips hidden ones and layers the camera culls. Returns how
    /// many it wrote (at most the buffer's length).</summary>
    public int SortSprites(SpriteRenderer[] buffer)
    {
        Camera? cam = camera;
        if (cam != null && cam.drawsNothing) return 0;
        int count = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer r = sprites[i];
            if (!r.isDrawn || (cam != null && !cam.Draws(r.sortingLayer))) continue;
            if (count == buffer.Length) { WarnFull(ref warnedSpriteBuffer, "sprite", buffer.Length); break; }
            int at = count++;
            while (at > 0 && SpriteBefore(r, buffer[at - 1])) { buffer[at] = buffer[at - 1]; at--; }
            buffer[at] = r;
        }
        return count;
    }

    /// <summary>Like <see cref="SortSprites"/> for UI elements: by sorting order, then registration.</summary>
    public int SortUi(UiElement[] buffer)
    {
        int count = 0;
        for (int i = 0; i < ui.Count; i++)
        {
            UiElement e = ui[i];
            if (!e.isDrawn) continue;
            if (count == buffer.Length) { WarnFull(ref warnedUiBuffer, "UI", buffer.Length); break; }
            int at = count++;
            while (at > 0 && e.sortingOrder < buffer[at - 1].sortingOrder) { buffer[at] = buffer[at - 1]; at--; }
            buffer[at] = e;
        }
        return count;
    }

    // Strictly before: equal keys keep registration order, so the sort is stable.
    static bool SpriteBefore(SpriteRenderer a, SpriteRenderer b) =>
        a.sortingLayer < b.sortingLayer || (a.sortingLayer == b.sortingLayer && a.sortingOrder < b.sortingOrder);

    static void WarnFull(ref bool warned, string what, int size)
    {
        if (warned) return;
        warned = true;
        Log.Warning("The " + what + " draw buffer of " + size + " is full; the rest is not drawn.");
    }

    internal void Add(SpriteRenderer r) => AddOnce(sprites, r);
    internal void Remove(SpriteRenderer r) => sprites.Remove(r);
    internal void Add(UiElement e) => AddOnce(ui, e);
    internal void Remove(UiElement e) => ui.Remove(e);
    internal void Add(ParticleEmitter e) => AddOnce(particles, e);
    internal void Remove(ParticleEmitter e) => particles.Remove(e);
    internal void AddCamera(Camera c) { cameras.Remove(c); cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
