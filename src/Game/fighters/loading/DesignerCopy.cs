using System.Collections;
using System.Reflection;

namespace JusticeRoad.Game;

/// <summary>Copies a designer record onto its component: every public field of the record goes
/// to the component's public field of the same name and type. Lists and arrays are copied, so
/// components never share a record's collections. Fields without such a twin (names of other
/// entries, placement) are the loader's to handle.</summary>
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

    static (FieldInfo, FieldInfo)[] PairsOf(Type record, Type component)
    {
        lock (pairs)
        {
            if (pairs.TryGetValue((record, component), out var cached)) return cached;
            var list = new List<(FieldInfo, FieldInfo)>();
            foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                FieldInfo? twin = component.GetField(f.Name, BindingFlags.Public | BindingFlags.Instance);
                if (twin != null && twin.FieldType == f.FieldType) list.Add((f, twin));
            }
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
