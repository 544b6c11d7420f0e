namespace JusticeRoad.Game;

/// <summary>Reads the designer data records (fighters, stages, items...); vectors are arrays.</summary>
public static class ContentJson
{
    static readonly DesignerJsonReader reader = new("Content", new VectorJsonConverter());

    public static T? Load<T>(string file) where T : class => reader.Load<T>(file);
    public static T? Parse<T>(string text, string file) where T : class => reader.Parse<T>(text, file);
    public static void Report(string file, string path, string message) => reader.Report(file, path, message);
}
