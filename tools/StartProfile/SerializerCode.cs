using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace JusticeRoad.StartProfile;

/// <summary>The serializer's generic code the game's designer files need: every designer reader's
/// settings are asked for the metadata of every record type they read, and of the types within;
/// the metadata's own classes, their converters' and those classes' closures, instantiated over
/// a value type, are what the runtime would otherwise compile. Instantiations over reference
/// types share the serializer's own compiled code.</summary>
static class SerializerCode
{
    const string readerType = "JusticeRoad.Game.DesignerJsonReader", contextType = "JusticeRoad.Game.DesignerJsonContext";
    const BindingFlags everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static List<MethodBase> Of(Assembly game)
    {
        Type reader = game.GetType(readerType) ?? throw new InvalidOperationException("no " + readerType + " in " + game.GetName().Name);
        Type context = game.GetType(contextType) ?? throw new InvalidOperationException("no " + contextType + " in " + game.GetName().Name);
        FieldInfo optionsField = reader.GetField("options", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException(readerType + " keeps no options");
        List<Type> records = context.CustomAttributes
            .Where(a => a.AttributeType.Name == "JsonSerializableAttribute")
            .Select(a => (Type)a.ConstructorArguments[0].Value!).ToList();
        var types = new HashSet<Type>();
        foreach (JsonSerializerOptions options in ReaderOptions(game, reader, optionsField))
            foreach (JsonTypeInfo info in Reachable(options, records)) AddTypesOf(info, types);
        var methods = new List<MethodBase>();
        foreach (Type t in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            methods.AddRange(t.GetMethods(everything).Where(m => !m.IsAbstract && !m.IsGenericMethodDefinition));
            // A type's initialiser can't be named in the profile (the compiler drops it, and the
            // entry after it too).
            methods.AddRange(t.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return methods;
    }

    /// <summary>The settings of every designer reader the game keeps (each family has its own
    /// converters).</summary>
    static IEnumerable<JsonSerializerOptions> ReaderOptions(Assembly game, Type reader, FieldInfo optionsField)
    {
        foreach (Type t in game.GetTypes())
        {
            if (t.ContainsGenericParameters) continue;
            foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.FieldType == reader && f.GetValue(null) is object r && optionsField.GetValue(r) is JsonSerializerOptions o) yield return o;
        }
    }

    static IEnumerable<JsonTypeInfo> Reachable(JsonSerializerOptions options, List<Type> records)
    {
        var seen = new HashSet<Type>();
        var open = new Stack<Type>(records);
        while (open.Count > 0)
        {
            Type t = open.Pop();
            if (!seen.Add(t)) continue;
            JsonTypeInfo info;
            try
            {
                info = options.GetTypeInfo(t);
            }
            catch (NotSupportedException)
            {
                continue; // a type this family's settings do not read
            }
            yield return info;
            if (info.ElementType != null) open.Push(info.ElementType);
            if (info.KeyType != null) open.Push(info.KeyType);
            if (info.PolymorphismOptions != null)
                foreach (var derived in info.PolymorphismOptions.DerivedTypes) open.Push(derived.DerivedType);
            if (info.Kind == JsonTypeInfoKind.Object)
                foreach (JsonPropertyInfo p in info.Properties) open.Push(p.PropertyType);
            if (Nullable.GetUnderlyingType(t) is Type inner) open.Push(inner);
        }
    }

    static void AddTypesOf(JsonTypeInfo info, HashSet<Type> types)
    {
        AddWithBases(info.GetType(), types);
        AddWithBases(info.Converter.GetType(), types);
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (JsonPropertyInfo p in info.Properties)
        {
            AddWithBases(p.GetType(), types);
            // The build-time metadata fills one of these per member.
            if (p.PropertyType.IsValueType) AddWithBases(typeof(JsonPropertyInfoValues<>).MakeGenericType(p.PropertyType), types);
        }
    }

    static void AddWithBases(Type type, HashSet<Type> types)
    {
        Assembly serializer = typeof(JsonSerializer).Assembly;
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            if (t.Assembly != serializer || !t.IsConstructedGenericType || !t.GenericTypeArguments.Any(a => a.IsValueType)) continue;
            if (!types.Add(t)) continue;
            // Closures and cached delegates of the class; its asynchronous readers are never used.
            Type[] arguments = t.GenericTypeArguments;
            foreach (Type nested in t.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
                if (nested.GetGenericArguments().Length == arguments.Length && !nested.Name.Contains("Async", StringComparison.Ordinal))
                    types.Add(nested.MakeGenericType(arguments));
        }
    }
}
