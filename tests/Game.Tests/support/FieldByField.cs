/*
 * Compares two object trees and lists the differences instead of stopping at the first.
 * CompareTree walks both trees in step and hands each component field, read by reflection, to
 * CompareValue, which picks a rule by the value's type and goes down into records and collections.
 * References go through PathIn and CompareReference, so that two copies pointing at their own
 * matching parts count as equal. Both roots are passed down unchanged because places are reckoned
 * from them, and differences are added to the caller's list, where an empty list means alike.
 */
using System.Collections;
using System.Reflection;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Two copies of one object compared field by field, through their children and their
/// components' own records: references inside a copy compare by their place in it, references out
/// of it by identity. An object used again must read as a fresh copy would.</summary>
public static class FieldByField
{
    /// <summary>Every difference between two copies, by the path of the field that differs.</summary>
    public static void CompareTree(GameObject a, GameObject b, List<string> differences) => CompareTree(a, b, a, b, "", differences);

    static void CompareTree(GameObject a, GameObject b, GameObject rootA, GameObject rootB, string path, List<string> differences)
    {
        path += "/" + a.name;
        // The root's own position is left out, since two copies may stand at different spots; the
        // positions of its descendants count.
        if (a.name != b.name || a.activeSelf != b.activeSelf || a.localPosition != b.localPosition && a != rootA || a.localScale != b.localScale)
            differences.Add(path + ": object differs");
        // Components and children are paired by index, so with unequal counts the pairs would mean
        // nothing and this branch is left.
        if (a.components.Count != b.components.Count || a.children.Count != b.children.Count)
        {
            differences.Add(path + ": shape differs");
            return;
        }
        for (int i = 0; i < a.components.Count; i++)
        {
            Component x = a.components[i], y = b.components[i];
            if (x.GetType() != y.GetType()) { differences.Add(path + ": component " + i + " differs"); continue; }
            if (x.enabled != y.enabled || x.isActiveAndEnabled != y.isActiveAndEnabled) differences.Add(path + "." + x.GetType().Name + ": switch differs");
            // Reflection does not return a base class's private fields from the derived type, so
            // each level is read for itself. DeclaredOnly keeps inherited fields from being read
            // twice. The walk stops before Component, whose own state is not compared here beyond
            // the switches above.
            for (Type? t = x.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    CompareValue(f.GetValue(x), f.GetValue(y), rootA, rootB, path + "." + t.Name + "." + f.Name, differences, 0);
        }
        for (int i = 0; i < a.children.Count; i++) CompareTree(a.children[i], b.children[i], rootA, rootB, path, differences);
    }

    /// <summary>
    /// The order of the cases matters: references, handlers and tweens are taken out first, before
    /// the general rules for values, collections and records could open them up. The depth grows
    /// with each step into a record or a collection.
    /// </summary>
    static void CompareValue(object? x, object? y, GameObject rootA, GameObject rootB, string path, List<string> differences, int depth)
    {
        if (x == null || y == null)
        {
            if (x != y) differences.Add(path + ": " + Show(x) + " / " + Show(y));
            return;
        }
        if (x.GetType() != y.GetType()) { differences.Add(path + ": types differ"); return; }
        switch (x)
        {
            case GameObject gx:
                CompareReference(PathIn(gx, rootA), PathIn((GameObject)y, rootB), gx, y, path, differences);
                return;
            case Component cx:
                // A destroyed component has no place in its tree, so it falls back to comparison
                // by identity. A living one is placed by its object and its index there: the third
                // component of the object at "//1/0" is "//1/0#2".
                GameObject? ox = cx.IsAlive() ? cx.gameObject : null, oy = ((Component)y).IsAlive() ? ((Component)y).gameObject : null;
                string? px = ox == null ? null : PathIn(ox, rootA), py = oy == null ? null : PathIn(oy, rootB);
                CompareReference(px == null ? null : px + "#" + ox!.components.IndexOf(cx), py == null ? null : py + "#" + oy!.components.IndexOf((Component)y), x, y, path, differences);
                return;
            case Delegate dx:
                var dy = (Delegate)y;
                // The same method is required, and then a matching target if that is a component
                // or an object. Other targets, such as the object behind a lambda with captured
                // variables, count as null.
                if (dx.Method != dy.Method) differences.Add(path + ": handler differs");
                else if (dx.Target != null) CompareValue(dx.Target is Component or GameObject ? dx.Target : null, dy.Target is Component or GameObject ? dy.Target : null, rootA, rootB, path + "()", differences, depth);
                return;
            case Tween tx:
                // Each copy runs tweens of its own: they must be alike, on the copy's own objects.
                var ty = (Tween)y;
                // The target is followed only while the tween is active.
                if (tx.IsActive() != ty.IsActive() || tx.loops != ty.loops || tx.duration != ty.duration || tx.elapsed != ty.elapsed)
                    differences.Add(path + ": tween differs");
                else if (tx.IsActive()) CompareValue(tx.target, ty.target, rootA, rootB, path + ".target", differences, depth);
                return;
            // Must come before the plain value case: Equals on a struct would compare the
            // references in it by identity, and two copies pointing at their own parts would
            // differ. Enums have nothing inside and go on to Equals.
            case ValueType when IsOwnData(x) && !x.GetType().IsEnum:
                // A record of the game's own: field by field, so a voice or an object of the copy's own compares by what it is.
                foreach (FieldInfo f in x.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    CompareValue(f.GetValue(x), f.GetValue(y), rootA, rootB, path + "." + f.Name, differences, depth + 1);
                return;
            case string or ValueType:
                if (!x.Equals(y)) differences.Add(path + ": " + Show(x) + " / " + Show(y));
                return;
        }
        // Keeps records that refer to each other from being followed for ever. Collections and
        // class records are opened at depths 0 to 3; the cases above have already returned, so
        // plain values and references are compared at any depth.
        if (depth > 3) return;
        // Comes before the collection rule, because a dictionary is a collection too and its
        // entries must be matched by key, not by position. With equal counts, finding each key of
        // one in the other proves the keys are the same.
        if (x is IDictionary mx)
        {
            var my = (IDictionary)y;
            if (mx.Count != my.Count) { differences.Add(path + ": " + mx.Count + " / " + my.Count + " entries"); return; }
            foreach (DictionaryEntry e in mx)
            {
                if (!my.Contains(e.Key)) { differences.Add(path + "[" + e.Key + "]: missing"); continue; }
                CompareValue(e.Value, my[e.Key], rootA, rootB, path + "[" + e.Key + "]", differences, depth + 1);
            }
            return;
        }
        // Items are compared in order, so the same items in another order are reported.
        if (x is IEnumerable ex && x is ICollection cxs)
        {
            var ly = ((IEnumerable)y).Cast<object?>().ToList();
            var lx = ex.Cast<object?>().ToList();
            if (lx.Count != ly.Count) { differences.Add(path + ": " + lx.Count + " / " + ly.Count + " items"); return; }
            for (int i = 0; i < lx.Count; i++) CompareValue(lx[i], ly[i], rootA, rootB, path + "[" + i + "]", differences, depth + 1);
            return;
        }
        // Anything else (designer records, shared art) is shared by both copies or copied alike.
        if (!ReferenceEquals(x, y) && IsOwnData(x))
            foreach (FieldInfo f in x.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                CompareValue(f.GetValue(x), f.GetValue(y), rootA, rootB, path + "." + f.Name, differences, depth + 1);
    }

    /// <summary>
    /// The prefix takes in the engine's types as well as the game's. Types without a namespace, or
    /// from the platform, are not opened field by field.
    /// </summary>
    static bool IsOwnData(object x) => x.GetType().Namespace?.StartsWith("JusticeRoad", StringComparison.Ordinal) == true;

    /// <summary>Inside a copy, references compare by their place in it; outside it, by identity.</summary>
    static void CompareReference(string? placeX, string? placeY, object x, object y, string path, List<string> differences)
    {
        // If only one of the two lies inside its copy, the other place is null and the pair is
        // reported. Identity is used only when both lie outside.
        if (placeX != null || placeY != null)
        {
            if (placeX != placeY) differences.Add(path + ": points at " + placeX + " / " + placeY);
        }
        else if (!ReferenceEquals(x, y)) differences.Add(path + ": points outside at different things");
    }

    /// <summary>
    /// Builds the place from child indices while climbing to the root, so renamed objects keep
    /// theirs. With a root that has no parent, the first child of its second child reads "//1/0".
    /// Null means the climb ended without meeting the root.
    /// </summary>
    static string? PathIn(GameObject go, GameObject root)
    {
        string path = "";
        for (GameObject? g = go; g != null; g = g.parent)
        {
            path = "/" + (g.parent == null ? "" : g.parent.children.IndexOf(g).ToString()) + path;
            if (g == root) return path;
        }
        return null;
    }

    static string Show(object? v) => v?.ToString() ?? "null";
}
