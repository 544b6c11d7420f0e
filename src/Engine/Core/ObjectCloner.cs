using System.Collections;
using System.Reflection;

namespace JusticeRoad.Engine;

/// <summary>Copies a live object: field values of every component, children, with references
/// into the copied hierarchy pointed at the copies. Collections are copied, not shared, so a copy
/// never edits its source's lists.</summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(Scene scene, GameObject original, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component source, Component copy)>();
        GameObject root = CopyTree(scene, original, parent, map, pairs, isRoot: true);
        foreach (var (source, copy) in pairs) Remap(copy, map);
        foreach (var (source, copy) in pairs) copy.OnCopied(source);
        return root;
    }

    static GameObject CopyTree(Scene scene, GameObject src, GameObject? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        // The root starts inactive so no hook runs before the copy is whole.
        var go = scene.CreateObject(src.name, parent, active: !isRoot && src.activeSelf);
        go.localPosition = src.localPosition;
        go.localScale = src.localScale;
        go.eulerAngles = src.eulerAngles;
        map[src] = go;
        for (int i = 0; i < src.components.Count; i++)
        {
            Component copy = src.components[i].ShallowCopy();
            map[src.components[i]] = copy;
            pairs.Add((src.components[i], copy));
            go.AddComponent(copy);
        }
        for (int i = 0; i < src.children.Count; i++)
            if (!src.children[i].isDestroyed) CopyTree(scene, src.children[i], go, map, pairs, isRoot: false);
        return go;
    }

    static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in FieldsOf(copy.GetType()))
        {
            object? value = f.GetValue(copy);
            if (value == null) continue;
            object? mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    static object? MapValue(object value, Dictionary<object, object> map)
    {
        if (value is GameObject || value is Component)
            return map.TryGetValue(value, out var m) ? m : value;
        if (value is Delegate d) return Rebind(d, map);
        if (value is Array array && !array.GetType().GetElementType()!.IsValueType && HoldsSceneObjects(array))
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                object? e = copy.GetValue(i);
                if (e != null) copy.SetValue(MapValue(e, map), i);
            }
            return copy;
        }
        Type t = value.GetType();
        if (t.IsGenericType && value is IList list && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(t, CapacityOf(t, value, list.Count))!;
            foreach (object? e in list) copy.Add(e == null ? null : MapValue(e, map));
            return copy;
        }
        if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(HashSet<>) || t.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
            return Activator.CreateInstance(t, value);
        return value;
    }

    /// <summary>A handler cached on a component (a method of it, or a lambda that uses only
    /// `this`) is pointed at the copy, so a copy never calls back into its source.</summary>
    static Delegate Rebind(Delegate d, Dictionary<object, object> map)
    {
        Delegate[] parts = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < parts.Length; i++)
        {
            Delegate p = parts[i];
            if (p.Target == null || !map.TryGetValue(p.Target, out object? target)) continue;
            parts[i] = Delegate.CreateDelegate(p.GetType(), target, p.Method);
            changed = true;
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    static readonly Dictionary<Type, PropertyInfo?> capacities = new();

    /// <summary>A copied list keeps the room its source was made with: a list sized ahead so that
    /// play adds nothing would otherwise grow on the copy's first add.</summary>
    static int CapacityOf(Type t, object list, int count)
    {
        PropertyInfo? capacity;
        lock (capacities)
            if (!capacities.TryGetValue(t, out capacity)) capacities[t] = capacity = t.GetProperty("Capacity");
        return capacity?.GetValue(list) is int room && room > count ? room : count;
    }

    static bool HoldsSceneObjects(Array array)
    {
        Type e = array.GetType().GetElementType()!;
        return typeof(GameObject).IsAssignableFrom(e) || typeof(Component).IsAssignableFrom(e)
            || e.IsAssignableFrom(typeof(GameObject)) || e.IsAssignableFrom(typeof(Component));
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType) fields.Add(f); // readonly lists too: a copy must not share them
            var result = fields.ToArray();
            fieldCache[type] = result;
            return result;
        }
    }
}
