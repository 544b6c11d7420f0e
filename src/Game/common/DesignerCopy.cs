using System.Collections;
using System.Reflection;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Copies a designer record onto its component: every public field of the record goes
/// to the component's public field of the same name and type. Lists and arrays are copied, so
/// components never share a record's collections. A field the loader resolves itself carries
/// <see cref="ResolvedByLoaderAttribute"/>; a field with neither a twin nor the mark is reported
/// once per pair as a <c>Content</c> line, so a renamed field is never silently dropped.</summary>
public static class DesignerCopy
{
    static readonly Dictionary<(Type, Type), (FieldInfo from, FieldInfo to)[]> pairs = new();

    public static void Apply(object record, object component)
    {
        foreach (var (from, to) in PairsOf(record.GetType(), component.GetType()))
            to.SetValue(component, CopyOf(from.GetValue(record)));
    }

    /// <summary>The record fields that reach the component, by name.</summary>
    public static IEnumerable<string> CopiedFields(Type record, Type component)
    {
        foreach (var (from, _) in PairsOf(record, component)) yield return from.Name;
    }

    /// <summary>The record fields without a twin on the component and without the mark.</summary>
    public static List<string> Unmatched(Type record, Type component)
    {
        var lost = new List<string>();
        foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (TwinOf(f, component) == null && f.GetCustomAttribute<ResolvedByLoaderAttribute>() == null) lost.Add(f.Name);
        return lost;
    }

    /// <summary>Every (record, component) pair copied so far in this program.</summary>
    public static List<(Type record, Type component)> PairsMet()
    {
        lock (pairs) return pairs.Keys.ToList();
    }

    static FieldInfo? TwinOf(FieldInfo f, Type component)
    {
        FieldInfo? twin = component.GetField(f.Name, BindingFlags.Public | BindingFlags.Instance);
        return twin != null && twin.FieldType == f.FieldType ? twin : null;
    }

    static (FieldInfo, FieldInfo)[] PairsOf(Type record, Type component)
    {
        lock (pairs)
        {
            if (pairs.TryGetValue((record, component), out var cached)) return cached;
            var list = new List<(FieldInfo, FieldInfo)>();
            foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (TwinOf(f, component) is { } twin) list.Add((f, twin));
            foreach (string lost in Unmatched(record, component))
                Log.Error("Content " + record.Name + "." + lost + " has no field of its name and type on " + component.Name
                    + " and is not marked as resolved by the loader");
            var result = list.ToArray();
            pairs[(record, component)] = result;
            return result;
        }
    }

    static object? CopyOf(object? value) => value switch
    {
        Array a => a.Clone(),
        IList l when value.GetType().IsGenericType => Activator.CreateInstance(value.GetType(), l),
        _ => value,
    };
}
