using System.Reflection;

namespace JusticeRoad.StartProfile;

/// <summary>Writes the list of the serializer's code the ahead-of-time compiler should compile into
/// the game's assembly: the compiler takes in only what our own code calls directly, so the
/// serializer's generic classes over our enumerations and structs (their readers, reached through
/// virtual calls) were compiled by the runtime at every start. Usage:
/// StartProfile GAME_ASSEMBLY PROFILE_FILE. Exit code 0, or 1 with the reason.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: StartProfile GAME_ASSEMBLY PROFILE_FILE");
            return 1;
        }
        try
        {
            Assembly game = Assembly.LoadFrom(Path.GetFullPath(args[0]));
            List<MethodBase> methods = SerializerCode.Of(game);
            ProfileFile.Write(methods, game.GetName().Name!, args[1]);
            Console.WriteLine("StartProfile: " + methods.Count + " methods of the serializer's code for " + game.GetName().Name);
            return 0;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or ReflectionTypeLoadException or InvalidOperationException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("StartProfile: " + e.Message);
            return 1;
        }
    }
}
