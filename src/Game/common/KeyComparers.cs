using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Makes, at start-up, the equality comparer of every value type that keys a dictionary
/// or a set the game keeps. The collections' code is compiled ahead of time with the game, and
/// that code makes a key type's comparer on its first use (the runtime's own compile needs none):
/// left to then, the first use, and its allocation, could fall in a fight.</summary>
public static class KeyComparers
{
    /// <summary>The key types, and the value types inside tuple keys (a test finds them all in
    /// the fields of the game and the engine).</summary>
    public static readonly Type[] types =
    {
        typeof(AttackType), typeof(State), typeof(CloseLevel), typeof(TweenId), typeof(CharacterType), typeof(SuitType),
        typeof(Drama.DramaType), typeof(GameLanguage), typeof(Gang), typeof(InputKey), typeof(char), typeof(int),
        typeof((CharacterType, SuitType)), typeof((string, string)), typeof((string, int)), typeof((string, int, int)),
        typeof((Type, Type)),
    };

    /// <summary>The comparer of each key type is made by its class's initialiser.</summary>
    public static void Make()
    {
        foreach (Type key in types)
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(EqualityComparer<>).MakeGenericType(key).TypeHandle);
    }
}
