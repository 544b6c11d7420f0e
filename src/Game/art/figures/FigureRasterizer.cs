/*
 * Turns a posed skeleton into a cropped palette-index picture by painting limbs, clothes and gear
 * as thick strokes on one reused canvas. For each pose, Draw places the joints, then paints from
 * back to front; strokes collect in a group until EndGroup lays them down with an outline, so the
 * place of each EndGroup call decides which parts merge and which are separated by a line.
 * Cropping then finds the lowest painted row, which the hand position needs. Skeleton, canvas and
 * last hold are shared by successive calls, so one instance draws one pose at a time.
 */
using System.Numerics;

namespace JusticeRoad.Game.Art;

/// <summary>Draws a figure in a pose as palette indices: far arm and far leg first in their shade
/// slots, then the near leg with the body, the head, and the near arm on top, each group with its
/// one-pixel outline. The result is cropped to the figure with its feet point as pivot.</summary>
public sealed class FigureRasterizer
{
    const int canvasSize = 192;
    /// <summary>
    /// Anchor handed to the skeleton, at (96, 104) on the canvas, where y grows downward. Its x
    /// also becomes the pivot x of the finished frame.
    /// </summary>
    static readonly Vector2 root = new(canvasSize / 2f, canvasSize / 2f + 8f);

    readonly FigureDescription figure;
    readonly Proportions p;
    readonly Skeleton s = new();
    readonly FigureCanvas canvas = new(canvasSize, canvasSize);
    readonly HeadPainter head;
    readonly byte topSlot, bottomsSlot;
    /// <summary>
    /// Null means the figure does not wear the piece, and its drawing step is skipped.
    /// </summary>
    readonly byte? jacket, belt, gloves, boots, wristbands, chain;

    public FigureRasterizer(FigureDescription figure)
    {
        this.figure = figure;
        p = new Proportions(figure);
        // The head painter gets this same canvas, so its strokes land in the same picture and the
        // order of calls in Draw applies to it too.
        head = new HeadPainter(figure, p, canvas);
        topSlot = SlotOf(figure.topSlot, FigureSlot.top);
        bottomsSlot = SlotOf(figure.bottomsSlot, FigureSlot.bottoms);
        jacket = AccessorySlot(AccessoryKind.Jacket);
        belt = AccessorySlot(AccessoryKind.Belt);
        gloves = AccessorySlot(AccessoryKind.Gloves);
        boots = AccessorySlot(AccessoryKind.Boots);
        wristbands = AccessorySlot(AccessoryKind.Wristbands);
        chain = AccessorySlot(AccessoryKind.Chain);
    }

    public Proportions proportions => p;

    /// <summary>Where the near hand of the last drawn pose holds things, in pixels from the feet
    /// point (x forward, y up), and the way its forearm points (degrees, anticlockwise from forward).</summary>
    public HandHold lastHold;

    /// <summary>
    /// Overwrites lastHold, so a caller drawing several poses must read it before the next call.
    /// </summary>
    public PixelFrame Draw(Pose pose, string name)
    {
        canvas.Clear();
        s.Place(p, pose, root);
        DrawArm(far: true, pose.farHand);
        canvas.EndGroup();
        DrawLeg(far: true);
        canvas.EndGroup();
        // No group is closed between the near leg and the torso, so they merge into one silhouette
        // without an outline across the hip.
        DrawLeg(far: false);
        DrawTorso();
        canvas.EndGroup();
        if (chain is byte links) { GearPainter.Chain(canvas, s, p, links); canvas.EndGroup(); }
        head.Draw(s);
        DrawArm(far: false, pose.nearHand);
        // Around the shoulder the outline is left off pixels that are already painted, so the arm
        // grows out of the body. With an upper arm radius of 4 this reaches 6.5 pixels from the
        // joint.
        canvas.EndGroup(s.nearShoulder, p.upperArmRadius + 2.5f);
        PixelFrame frame = Crop(name);
        // Must follow Crop, which sets the lowestRow that Hold measures from.
        lastHold = Hold(frame, pose.nearHand);
        return frame;
    }

    HandHold Hold(PixelFrame frame, HandShape hand)
    {
        Vector2 dir = Vector2.Normalize(s.nearWrist - s.nearElbow);
        float r = p.fistRadius * (hand == HandShape.BigFist ? 1.35f : 1f);
        // The middle of the fist stroke, which DrawHand runs from 0.55 to 0.75 of the radius past
        // the wrist. The BigFist factor of 1.35 must match the one there.
        Vector2 at = s.nearWrist + dir * (r * 0.65f);
        // The crop put the feet point on the row under the lowest pixel: find that row on the canvas.
        float feetY = lowestRow + 1;
        // Both y values are flipped because canvas y grows downward: a forearm hanging straight
        // down has dir (0, 1) and gives -90 degrees.
        return new HandHold(new Vector2(at.X - root.X, feetY - at.Y), MathF.Atan2(-dir.Y, dir.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// Canvas row of the lowest painted pixel in the last crop.
    /// </summary>
    int lowestRow;

    void DrawTorso()
    {
        Vector2 hip = s.hip, neck = s.neck;
        byte body = figure.top == TopKind.Bare ? FigureSlot.skin : topSlot;
        // The neck goes first so that the torso stroke covers its lower end; within a group, later
        // strokes replace earlier pixels.
        canvas.Stroke(neck, neck + s.torsoUp * (p.neck + p.headRadius * 0.6f), p.forearmRadius + 0.6f, p.forearmRadius + 0.6f,
            FigureSlot.skin, FigureSlot.skinShade);
        canvas.Stroke(hip, neck, p.waistRadius, p.chestRadius, body, FigureSlot.ShadeOf(body));
        if (figure.top == TopKind.Tank)
            canvas.Disc(neck + s.torsoForward * (p.chestRadius * 0.45f), p.chestRadius * 0.4f, FigureSlot.skin, FigureSlot.skinShade);
        if (figure.top == TopKind.Bare) DrawChest(hip, neck);
        if (jacket is byte j) DrawJacket(j, hip, neck);
        // Bottoms reach 0.22 of the way from hip to neck, slightly wider than the torso so they
        // cover its edge. The belt starts at 0.2 and overlaps them, leaving no gap.
        canvas.Stroke(hip, neck, p.waistRadius + 0.3f, p.chestRadius + 0.3f, bottomsSlot, FigureSlot.ShadeOf(bottomsSlot), 0f, 0.22f);
        if (belt is byte b) canvas.Stroke(hip, neck, p.waistRadius + 0.4f, p.chestRadius + 0.4f, b, FigureSlot.ShadeOf(b), 0.2f, 0.29f);
    }

    // A bare chest gets a pectoral line and a belly line, or it reads as a blob of skin.
    void DrawChest(Vector2 hip, Vector2 neck)
    {
        Vector2 front = s.torsoForward, up = s.torsoUp;
        Vector2 pec = hip + (neck - hip) * 0.62f;
        canvas.Stroke(pec - front * (p.chestRadius * 0.1f), pec + front * (p.chestRadius * 0.85f) + up * 1f, 0.5f, 0.5f,
            FigureSlot.skinShade, FigureSlot.skinShade);
        Vector2 belly = hip + (neck - hip) * 0.3f + front * (p.waistRadius * 0.55f);
        canvas.Stroke(belly, belly + up * (p.torso * 0.22f), 0.5f, 0.5f, FigureSlot.skinShade, FigureSlot.skinShade);
    }

    void DrawJacket(byte slot, Vector2 hip, Vector2 neck)
    {
        canvas.Stroke(hip, neck, p.waistRadius + 0.5f, p.chestRadius + 0.5f, slot, FigureSlot.ShadeOf(slot), 0.12f, 1f);
        Vector2 front = s.torsoForward;
        // A narrow strip of the top's colour down the front makes the jacket look open. Passing
        // topSlot twice keeps the strip unshaded.
        canvas.Stroke(hip + front * (p.waistRadius * 0.7f), neck + front * (p.chestRadius * 0.75f),
            p.waistRadius * 0.22f, p.chestRadius * 0.25f, topSlot, topSlot, 0.12f, 0.95f);
    }

    void DrawArm(bool far, HandShape hand)
    {
        Vector2 shoulder = far ? s.farShoulder : s.nearShoulder, elbow = far ? s.farElbow : s.nearElbow;
        Vector2 wrist = far ? s.farWrist : s.nearWrist;
        Fill(shoulder, elbow, p.upperArmRadius, p.upperArmRadius * 0.9f, FigureSlot.skin, far);
        Fill(elbow, wrist, p.forearmRadius, p.forearmRadius * 0.85f, FigureSlot.skin, far);
        // A jacket's sleeves replace those of the top and always run long. Without one, Bare and
        // Tank give null and leave the arm as skin.
        byte? sleeve = jacket ?? (figure.top is TopKind.Tee or TopKind.LongSleeve ? topSlot : null);
        bool longSleeve = jacket != null || figure.top == TopKind.LongSleeve;
        if (sleeve is byte sl)
        {
            Fill(shoulder, elbow, p.upperArmRadius + 0.7f, p.upperArmRadius + 0.5f, sl, far, 0f, longSleeve ? 1f : 0.6f);
            if (longSleeve) Fill(elbow, wrist, p.forearmRadius + 0.5f, p.forearmRadius + 0.3f, sl, far, 0f, 0.8f);
        }
        // Drawn after the sleeve and a little wider, so the band stays visible over a long one.
        if (wristbands is byte w) Fill(elbow, wrist, p.forearmRadius + 0.6f, p.forearmRadius + 0.5f, w, far, 0.72f, 0.92f);
        DrawHand(wrist, Vector2.Normalize(wrist - elbow), hand, far);
    }

    void DrawHand(Vector2 wrist, Vector2 dir, HandShape hand, bool far)
    {
        byte slot = gloves ?? FigureSlot.skin;
        if (hand == HandShape.Open)
        {
            Fill(wrist, wrist + dir * (p.fistRadius * 1.9f), p.fistRadius * 0.85f, p.fistRadius * 0.65f, slot, far);
            return;
        }
        float r = p.fistRadius * (hand == HandShape.BigFist ? 1.35f : 1f);
        Fill(wrist + dir * (r * 0.55f), wrist + dir * (r * 0.75f), r, r, slot, far);
    }

    void DrawLeg(bool far)
    {
        Vector2 hip = far ? s.farHip : s.nearHip, knee = far ? s.farKnee : s.nearKnee;
        Vector2 ankle = far ? s.farAnkle : s.nearAnkle, toe = far ? s.farToe : s.nearToe;
        bool shorts = figure.bottoms == BottomsKind.Shorts;
        Fill(hip, knee, p.thighRadius, p.kneeRadius, shorts ? FigureSlot.skin : bottomsSlot, far);
        Fill(knee, ankle, p.kneeRadius, p.ankleRadius, shorts ? FigureSlot.skin : bottomsSlot, far);
        // The legs were filled as skin above, and the shorts now cover the first 0.62 of the
        // thigh.
        if (shorts) Fill(hip, knee, p.thighRadius + 0.6f, p.kneeRadius + 0.6f, bottomsSlot, far, 0f, 0.62f);
        if (boots is byte b) Fill(knee, ankle, p.kneeRadius + 0.5f, p.ankleRadius + 0.6f, b, far, 0.55f, 1f);
        Vector2 along = Vector2.Normalize(toe - ankle);
        // Starting behind the ankle gives the foot a heel.
        Fill(ankle - along * (p.footRadius * 0.6f), toe, p.footRadius, p.footRadius * 0.85f, FigureSlot.shoes, far);
    }

    void Fill(Vector2 a, Vector2 b, float ra, float rb, byte slot, bool far, float t0 = 0f, float t1 = 1f)
    {
        // A far limb gets the shade slot for both its lit and its dark side, so it looks flat and
        // sits back behind the near one.
        byte shade = FigureSlot.ShadeOf(slot);
        canvas.Stroke(a, b, ra, rb, far ? shade : slot, shade, t0, t1);
    }

    // The feet point: the hips' standing x, on the row below the lowest pixel.
    PixelFrame Crop(string name)
    {
        PixelFrame f = canvas.Crop(name, new Vector2(root.X, 0f));
        // With a pivot y of 0, the crop returns minus its top row. A crop 100 high starting at row
        // 40 has pivotY -40, so the lowest row is 100 - 1 + 40 = 139.
        lowestRow = f.height - 1 - f.pivotY;
        return new PixelFrame(name, f.width, f.height, f.pixels, f.pivotX, f.height);
    }

    byte? AccessorySlot(AccessoryKind kind)
    {
        var a = figure.Find(kind);
        return a == null ? null : SlotOf(a.SlotName, FigureSlot.accent);
    }

    static byte SlotOf(string name, byte fallback)
    {
        // Index 0 is refused along with negative results, because the canvas treats slot 0 as
        // unpainted.
        int i = FigureSlot.layout.IndexOf(name);
        return i > 0 ? (byte)i : fallback;
    }
}
