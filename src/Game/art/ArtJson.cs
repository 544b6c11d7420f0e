/*
 * Loading, parsing and reporting for art descriptions all go through one shared DesignerJsonReader
 * made with the label "Art".
 */
namespace JusticeRoad.Game.Art;

/// <summary>Reads the art descriptions.</summary>
public static class ArtJson
{
    static readonly DesignerJsonReader reader = new("Art");

    public static T? Load<T>(string file) where T : class => reader.Load<T>(file);
    public static T? Parse<T>(string text, string file) where T : class => reader.Parse<T>(text, file);
    public static void Report(string file, string path, string message) => reader.Report(file, path, message);
}
