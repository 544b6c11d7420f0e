using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace JusticeRoad.Engine;

/// <summary>Puts a record's JSON members in the order its source declares them. Reflection lists
/// fields and properties apart; an auto-property's place is its backing field's place among the
/// fields (the compiler emits fields in source order). Other properties follow the fields.</summary>
internal static class DeclarationOrder
{
    const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var ranked = new List<(int depth, int place, JsonPropertyInfo property)>(info.Properties.Count);
        foreach (var p in info.Properties) ranked.Add(Rank(p));
        ranked.Sort((a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : a.place.CompareTo(b.place));
        info.Properties.Clear();
        for (int i = 0; i < ranked.Count; i++)
        {
            ranked[i].property.Order = i;
            info.Properties.Add(ranked[i].property);
        }
    }

    static (int, int, JsonPropertyInfo) Rank(JsonPropertyInfo p)
    {
        if (p.AttributeProvider is not MemberInfo member || member.DeclaringType is not Type owner)
            return (int.MaxValue, int.MaxValue, p);
        return (Depth(owner), Place(owner, member), p);
    }

    static int Depth(Type type)
    {
        int depth = 0;
        for (Type? t = type.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }

    static int Place(Type owner, MemberInfo member)
    {
        var fields = owner.GetFields(declared);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        string fieldName = member is PropertyInfo ? "<" + member.Name + ">k__BackingField" : member.Name;
        int index = Array.FindIndex(fields, f => f.Name == fieldName);
        if (index >= 0) return index;
        return fields.Length + (member.MetadataToken & 0x00FFFFFF);
    }
}
