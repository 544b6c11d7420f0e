using System.Numerics;

namespace JusticeRoad.Engine;

/// <summary>What a tween drives: a float or a vector through getter and setter, axes of an
/// object's position, or the text of a text widget typed out. The start is read when the tween
/// first advances, so a tween queued behind another starts from where that one left off.</summary>
internal struct TweenValue
{
    internal const byte axisX = 1, axisY = 2, axisZ = 4, allAxes = axisX | axisY | axisZ;

    Func<float>? getFloat;
    Action<float>? setFloat;
    Func<Vector3>? getVector;
    Action<Vector3>? setVector;
    GameObject? body;
    bool local;
    byte axes;
    Vector3 start, end;
    TextReveal reveal;

    internal static TweenValue ForFloat(Func<float> getter, Action<float> setter, float endValue) =>
        new() { getFloat = getter, setFloat = setter, end = new Vector3(endValue, 0f, 0f) };

    internal static TweenValue ForVector(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue) =>
        new() { getVector = getter, setVector = setter, end = endValue };

    internal static TweenValue ForPosition(GameObject body, Vector3 endValue, byte axes, bool local) =>
        new() { body = body, end = endValue, axes = axes, local = local };

    internal static TweenValue ForText(UiText widget, string endText, bool richText) =>
        new() { reveal = new TextReveal(widget, endText, richText) };

    internal bool isText => reveal.widget != null;

    /// <summary>New start and end texts for a typing tween; the start is read again when none is given.</summary>
    internal void ChangeText(string? startText, string endText) => reveal.Change(startText, endText);

    /// <summary>A typing tween's way toward its next character at eased progress <paramref name="e"/>.</summary>
    internal readonly float TypedPartial(float e) => reveal.Partial(e);
    internal readonly int typedAhead => reveal.ahead;

    internal void Capture()
    {
        if (reveal.widget != null) { reveal.Capture(); return; }
        if (getFloat != null) start = new Vector3(getFloat(), 0f, 0f);
        else if (getVector != null) start = getVector();
        else if (body != null) start = local ? body.localPosition : body.position;
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> (0 start, 1 end).</summary>
    internal void Apply(float e)
    {
        if (reveal.widget != null) reveal.Apply(e);
        else if (setFloat != null) setFloat(Mix(start.X, end.X, e));
        else if (setVector != null) setVector(Mix(start, end, e));
        else if (body.IsAlive()) Place(body!, e);
    }

    readonly void Place(GameObject go, float e)
    {
        Vector3 p = local ? go.localPosition : go.position;
        if ((axes & axisX) != 0) p.X = Mix(start.X, end.X, e);
        if ((axes & axisY) != 0) p.Y = Mix(start.Y, end.Y, e);
        if ((axes & axisZ) != 0) p.Z = Mix(start.Z, end.Z, e);
        if (local) go.localPosition = p; else go.position = p;
    }

    // This form lands exactly on both ends.
    static float Mix(float a, float b, float e) => a * (1f - e) + b * e;
    static Vector3 Mix(Vector3 a, Vector3 b, float e) => a * (1f - e) + b * e;
}
