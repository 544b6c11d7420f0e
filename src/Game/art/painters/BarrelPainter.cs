using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws a wooden barrel: standing, with bulging staves, hoops that curve round it and a
/// lid seen from above; dented, with a crushed side, a sprung hoop and a crack; and lying on its
/// side rolling towards +x, its end facing the viewer and its body reaching back up the screen,
/// the lid's planks turning an eighth of a turn each frame.</summary>
internal sealed class BarrelPainter
{
    public const int rollFrames = 4;
    const int size = 64;
    const float bulge = 0.14f, rollBulge = 0.12f;
    static readonly Vector2 ground = new(size / 2f, size - 8f);
    static readonly float[] seams = { -0.66f, -0.22f, 0.22f, 0.66f };
    readonly FigureCanvas canvas = new(size, size);
    readonly byte wood, woodShade, woodLight, band, bandShade;
    readonly float halfWidth, height, lid, bottom, top;
    readonly float[] hoops;

    public BarrelPainter(BarrierDescription d)
    {
        wood = PropSlot.Of(d.body);
        woodShade = PropSlot.ShadeOf(wood);
        woodLight = PropSlot.LightOf(wood);
        band = PropSlot.Of(d.band);
        bandShade = PropSlot.ShadeOf(band);
        halfWidth = d.width / 2f;
        height = d.height;
        lid = d.depth / 2f;
        bottom = lid;
        top = height - lid;
        hoops = new float[d.bands];
        for (int i = 0; i < d.bands; i++) hoops[i] = 0.14f + 0.72f * i / (d.bands - 1);
    }

    public PixelFrame Stand(bool dented)
    {
        canvas.Clear();
        Fill((a, b) => StandingAt(a, b, dented));
        canvas.EndGroup();
        if (dented) Crack();
        return GroundCrop.Of(canvas, dented ? "BarrelHit" : "BarrelStand", ground);
    }

    public PixelFrame Roll(int frame)
    {
        canvas.Clear();
        float turn = -MathF.PI / 4f * frame;
        Fill((a, b) => LyingAt(a, b, turn));
        canvas.EndGroup();
        return GroundCrop.Of(canvas, "BarrelRoll" + frame, ground);
    }

    void Fill(Func<float, float, byte> slotAt) => canvas.Region(ground, Vector2.UnitX, -Vector2.UnitY, 1f, size, slotAt);

    float HalfWidthAt(float b) => halfWidth * (1f - bulge + bulge * MathF.Sin(MathF.PI * Math.Clamp((b - bottom) / (top - bottom), 0f, 1f)));

    byte StandingAt(float a, float b, bool dented)
    {
        float lidX = HalfWidthAt(top), lidE = Sq(a / lidX) + Sq((b - top) / lid);
        if (b > top) return lidE > 1f ? (byte)0 : Lid(a, b, lidE);
        float hw = HalfWidthAt(b), dentB = bottom + (top - bottom) * 0.56f, dentR = halfWidth * 0.42f;
        float dentDepth = dented ? 2f * MathF.Max(0f, 1f - Sq((b - dentB) / dentR)) : 0f;
        if (a < -hw || a > hw - dentDepth) return 0;
        if (b < bottom - lid * MathF.Sqrt(MathF.Max(0f, 1f - Sq(a / HalfWidthAt(bottom))))) return 0;
        if (dented && MathF.Abs(b - dentB) < dentR && a > hw - dentR * 1.1f)
            return b > dentB + 0.5f ? woodShade : (a > hw - dentDepth - 1.2f ? woodLight : wood);
        for (int i = 0; i < hoops.Length; i++)
        {
            float tilt = dented && i == 1 ? a * 0.2f : 0f;
            float d = b - (bottom + (top - bottom) * hoops[i] - lid * 0.9f * MathF.Sqrt(MathF.Max(0f, 1f - Sq(a / hw))) + tilt);
            if (d > -1.1f && d <= 0f) return bandShade;
            if (d > 0f && d < 1.1f) return band;
        }
        return Stave(a / hw, hw);
    }

    byte Lid(float a, float b, float e)
    {
        if (e > 0.5f) return wood;
        return MathF.Abs(b - top + 0.2f) < 0.5f ? wood : woodLight;
    }

    // Seams between staves, the shaded far side and a highlight on the lit one.
    byte Stave(float u, float hw)
    {
        foreach (float seam in seams)
            if (MathF.Abs(u - seam) * hw < 0.5f) return woodShade;
        if (u < -0.62f) return woodShade;
        return u > 0.3f && u < 0.55f ? woodLight : wood;
    }

    void Crack()
    {
        float b = bottom + (top - bottom) * 0.56f;
        int x = (int)MathF.Floor(ground.X + halfWidth * 0.25f), y = (int)MathF.Floor(ground.Y - b);
        int[] steps = { 0, -1, -1, 0, -1, 0 };
        for (int i = 0; i < steps.Length; i++)
        {
            x += steps[i] == 0 ? -1 : 0;
            y += steps[i];
            if (canvas.Get(x, y) > PropSlot.outline) canvas.Set(x, y, PropSlot.outline);
        }
    }

    // Lying with its axis going back up the screen: the end is a circle on the ground, and the
    // body behind it shows its top, widening to the belly and narrowing to the far end.
    byte LyingAt(float a, float b, float turn)
    {
        float r = halfWidth * (1f - rollBulge), back = lid * 2.6f;
        float fb = b - r, e = a * a + fb * fb;
        if (e <= r * r) return End(a, fb, e, r, turn);
        float depth = -1f;
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f, rt = r * (1f + rollBulge * MathF.Sin(MathF.PI * t));
            if (a * a + Sq(b - r - back * t) <= rt * rt) depth = t;
        }
        if (depth < 0f) return 0;
        float radius = r * (1f + rollBulge * MathF.Sin(MathF.PI * depth));
        foreach (float h in hoops)
        {
            float hr = r * (1f + rollBulge * MathF.Sin(MathF.PI * h)), arc = r + back * h + MathF.Sqrt(MathF.Max(0f, hr * hr - a * a));
            if (MathF.Abs(b - arc) < 0.75f && MathF.Abs(a) < hr - 0.5f) return band;
        }
        return Side(a / radius, radius, turn);
    }

    // The end: the hoop round it, a groove inside, and lid planks that turn with the barrel.
    byte End(float a, float b, float e, float r, float turn)
    {
        if (e > Sq(r - 1.8f)) return a < -r * 0.55f || b < -r * 0.7f ? bandShade : band;
        if (e > Sq(r - 3.1f) && e < Sq(r - 2.3f)) return woodShade;
        float across = -a * MathF.Sin(turn) + b * MathF.Cos(turn), spacing = r * 0.42f;
        for (int k = -1; k <= 1; k++)
            if (MathF.Abs(across - k * spacing) < 0.55f) return woodShade;
        return a * 0.55f + b * 0.85f < -r * 0.45f ? wood : woodLight;
    }

    // The top of the lying body: stave seams run back along it and slide round as it rolls.
    byte Side(float u, float radius, float turn)
    {
        if (u < -0.7f) return woodShade;
        float angle = MathF.Acos(Math.Clamp(u, -1f, 1f)), step = MathF.PI / 6f;
        float s = (angle - turn) / step, frac = s - MathF.Floor(s);
        float tolerance = 0.5f / MathF.Max(0.3f, radius * MathF.Sin(angle) * step);
        if (frac < tolerance || frac > 1f - tolerance) return woodShade;
        return u > 0.35f && u < 0.6f ? woodLight : wood;
    }

    static float Sq(float v) => v * v;
}
