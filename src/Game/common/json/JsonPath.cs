namespace JusticeRoad.Game;

/// <summary>The paths to values in designer files that every check reports ("$.steps[2].x"):
/// the root is "$", a field follows a dot, a list element its index in brackets.</summary>
public static class JsonPath
{
    public const string root = "$";

    public static string Field(string path, string name) => path + "." + name;

    public static string Index(string path, int index) => path + "[" + index + "]";
}
