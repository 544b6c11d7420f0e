using System.Reflection;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Fighters;

/// <summary>The fighter and its companions make their cached handlers once, with themselves, and
/// a copy's handlers call the copy: a handler left unmade would be made in play, and one bound
/// elsewhere (a closure over a local, or the source) would drive another fighter.</summary>
public class FighterHandlerTests
{
    static IEnumerable<FieldInfo> CachedHandlers(Type type)
    {
        for (Type? t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsInitOnly && typeof(Delegate).IsAssignableFrom(f.FieldType)) yield return f;
    }

    [Fact]
    public void Every_cached_handler_of_a_copied_fighter_and_its_companions_is_made_and_calls_the_copy()
    {
        using var w = new FighterWorld();
        FighterFile file = FighterWorld.File();
        file.changeForm = new ChangeFormData();
        file.rolling = new RollingAttackData();
        AvatarController fighter = w.Spawn(file);
        Component[] parts = { fighter, fighter.weaponSys!, fighter.formSys!, fighter.rollingAttackSys! };

        int checkedHandlers = 0;
        foreach (Component part in parts)
            foreach (FieldInfo f in CachedHandlers(part.GetType()))
            {
                var handler = (Delegate?)f.GetValue(part);
                Assert.True(handler != null, part.GetType().Name + "." + f.Name + " is not made");
                foreach (Delegate d in handler!.GetInvocationList())
                    Assert.True(d.Target == null || d.Target == part, part.GetType().Name + "." + f.Name + " calls " + d.Target);
                checkedHandlers++;
            }
        // The fighter alone has some seventy.
        Assert.True(checkedHandlers > 70, checkedHandlers + " handlers");
    }
}
