/*
 * Corrects lists of shapes in place, so that the shapes left have the coordinates their kind
 * needs. CheckAll removes the shapes that Check refuses; Check repairs slots and radii itself and
 * refuses only over points or sizes. Each problem is reported under the shape's own JSON path.
 */
namespace JusticeRoad.Game.Art;

/// <summary>Checks the shapes of a prop description: the points a kind needs, radii and slot
/// names. A bad slot is reported and drawn in metal; a shape without its points is reported and
/// left out.</summary>
internal static class ShapeCheck
{
    public static void CheckAll(List<ShapeDescription> shapes, string file, string path)
    {
        // Going backwards keeps the indexes still to come unchanged by RemoveAt, so the reported
        // paths match the positions in the file.
        for (int i = shapes.Count - 1; i >= 0; i--)
            if (!Check(shapes[i], file, JsonPath.Index(path, i))) shapes.RemoveAt(i);
    }

    static bool Check(ShapeDescription s, string file, string path)
    {
        s.slot = Slot(s.slot, file, JsonPath.Field(path, "slot")) ?? "metal";
        // An unknown shade becomes null, the same as one left out, while an unknown slot becomes
        // "metal".
        if (s.shade != null) s.shade = Slot(s.shade, file, JsonPath.Field(path, "shade"));
        // A null endRadius compares false and passes. If either radius is bad, endRadius is
        // dropped: radius 3 with endRadius -1 keeps 3, and radius -2 becomes 0.5.
        if (s.radius <= 0f || s.endRadius <= 0f)
        {
            ArtJson.Report(file, JsonPath.Field(path, "radius"), "a radius must be above 0");
            s.radius = Math.Max(0.5f, s.radius);
            s.endRadius = null;
        }
        // The single & runs both checks even when the first fails, so one pass reports both bad
        // points.
        return s.kind switch
        {
            ShapeKind.Stroke or ShapeKind.Line => Point(s.from, file, JsonPath.Field(path, "from")) & Point(s.to, file, JsonPath.Field(path, "to")),
            ShapeKind.Disc or ShapeKind.Pixel => Point(s.at, file, JsonPath.Field(path, "at")),
            ShapeKind.Ellipse or ShapeKind.Rect => Point(s.at, file, JsonPath.Field(path, "at")) & Size(s.size, file, JsonPath.Field(path, "size")),
            _ => Triangle(s.points, file, JsonPath.Field(path, "points")),
        };
    }

    static string? Slot(string name, string file, string path)
    {
        // Only an index above 0 passes, so the layout's first name is refused like an unknown one.
        if (PropSlot.layout.IndexOf(name) > 0) return name;
        ArtJson.Report(file, path, "unknown prop slot '" + name + "'");
        return null;
    }

    static bool Point(float[] p, string file, string path)
    {
        if (p.Length == 2) return true;
        ArtJson.Report(file, path, "needs 2 numbers, has " + p.Length);
        return false;
    }

    static bool Size(float[] p, string file, string path)
    {
        // The length is tested first because the next line reads p[0] and p[1].
        if (!Point(p, file, path)) return false;
        if (p[0] > 0f && p[1] > 0f) return true;
        ArtJson.Report(file, path, "a size must be above 0");
        return false;
    }

    static bool Triangle(float[][] points, string file, string path)
    {
        if (points.Length != 3)
        {
            ArtJson.Report(file, path, "a triangle needs 3 points, has " + points.Length);
            return false;
        }
        bool ok = true;
        for (int i = 0; i < 3; i++) ok &= Point(points[i], file, JsonPath.Index(path, i));
        return ok;
    }
}
