using System.Collections.Concurrent;
using System.Reflection;

namespace JusticeRoad.Engine;

/// <summary>The per-frame and contact hooks a component type overrides. The scene walks only
/// the components that have work for a hook, and a contact reaches only those that handle it.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    ContactEnter = 8,
    ContactStay = 16,
    ContactExit = 32,
    Contacts = ContactEnter | ContactStay | ContactExit,
}

/// <summary>Which hooks each component type overrides, found once per type.</summary>
internal static class ComponentHookTable
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> known = new();
    static readonly Type[] noArguments = Type.EmptyTypes;
    static readonly Type[] contactArguments = { typeof(Collider), typeof(Collider) };

    public static ComponentHooks Of(Type type) => known.TryGetValue(type, out ComponentHooks hooks) ? hooks : known.GetOrAdd(type, Find(type));

    static ComponentHooks Find(Type type)
    {
        ComponentHooks hooks = ComponentHooks.None;
        if (Overrides(type, nameof(Component.FixedUpdate), noArguments)) hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, nameof(Component.Update), noArguments)) hooks |= ComponentHooks.Update;
        if (Overrides(type, nameof(Component.LateUpdate), noArguments)) hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, nameof(Component.OnContactEnter), contactArguments)) hooks |= ComponentHooks.ContactEnter;
        if (Overrides(type, nameof(Component.OnContactStay), contactArguments)) hooks |= ComponentHooks.ContactStay;
        if (Overrides(type, nameof(Component.OnContactExit), contactArguments)) hooks |= ComponentHooks.ContactExit;
        return hooks;
    }

    // The most derived override is the one found; the base's own empty hook is declared on Component.
    static bool Overrides(Type type, string hook, Type[] arguments) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public, null, arguments, null) is { } m
        && m.DeclaringType != typeof(Component);
}
