using System.Collections.Concurrent;
using System.Reflection;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Every value type that keys a dictionary or a set kept in a field of the game or the
/// engine has its comparer made at start-up (with the value types inside a tuple key).</summary>
public sealed class KeyComparersTests
{
    static readonly Type[] keyedCollections =
    {
        typeof(Dictionary<,>), typeof(HashSet<>), typeof(ConcurrentDictionary<,>),
    };

    const BindingFlags everyField = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The scan, made once: it reflects over every field of two assemblies.</summary>
    static readonly Lazy<Dictionary<Type, string>> keysInFields = new(KeysInFields);

    /// <summary>The value-type keys of the collections in every field, and the value types within
    /// tuple keys, with a field that has each.</summary>
    static Dictionary<Type, string> KeysInFields()
    {
        var found = new Dictionary<Type, string>();
        foreach (Assembly assembly in new[] { typeof(Scene).Assembly, typeof(GameBoot).Assembly })
            foreach (Type type in assembly.GetTypes())
                foreach (FieldInfo field in type.GetFields(everyField))
                    Collect(field.FieldType, type.FullName + "." + field.Name, found);
        return found;
    }

    static void Collect(Type type, string where, Dictionary<Type, string> found)
    {
        if (type.HasElementType) { Collect(type.GetElementType()!, where, found); return; }
        if (!type.IsGenericType) return;
        Type[] arguments = type.GetGenericArguments();
        if (Array.IndexOf(keyedCollections, type.GetGenericTypeDefinition()) >= 0) AddKey(arguments[0], where, found);
        foreach (Type argument in arguments) Collect(argument, where, found);
    }

    static void AddKey(Type key, string where, Dictionary<Type, string> found)
    {
        if (!key.IsValueType || key.ContainsGenericParameters) return;
        found.TryAdd(key, where);
        if (key.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal))
            foreach (Type part in key.GetGenericArguments()) AddKey(part, where, found);
    }

    [Fact]
    public void Every_value_type_keying_a_kept_collection_is_made_at_start_up()
    {
        var missing = new List<string>();
        foreach (var (key, where) in keysInFields.Value)
            if (Array.IndexOf(KeyComparers.types, key) < 0) missing.Add(key.FullName + " (" + where + ")");
        Assert.True(missing.Count == 0, "keys with no comparer made ahead: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_fields_hold_the_keys_met_in_play()
    {
        // The keys whose comparers a fight made, before the list: a scan that misses them is broken.
        Dictionary<Type, string> keys = keysInFields.Value;
        foreach (Type key in new[] { typeof(AttackType), typeof(State), typeof(CloseLevel), typeof(TweenId) })
            Assert.True(keys.ContainsKey(key), key.Name + " found in no field");
    }

    [Fact]
    public void Making_them_again_is_harmless()
    {
        KeyComparers.Make();
        KeyComparers.Make();
        foreach (Type key in KeyComparers.types)
            Assert.NotNull(typeof(EqualityComparer<>).MakeGenericType(key).GetProperty("Default")!.GetValue(null));
    }
}
