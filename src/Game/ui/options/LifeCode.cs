using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The options' life code from the designer file. A key the options do not hear (only
/// the directions, A and B) is reported and the code left empty, so it never matches.</summary>
public static class LifeCode
{
    public const string fileName = "life-code.json";
    static readonly DesignerJsonReader reader = new("LifeCode");

    public static string defaultFile => Path.Combine(GameBoot.contentFolder, "ui", fileName);

    public sealed class CodeData
    {
        public InputKey[] keys = Array.Empty<InputKey>();
    }

    public static InputKey[] Load(string? file = null)
    {
        file ??= defaultFile;
        CodeData? read = reader.Load<CodeData>(file);
        if (read?.keys == null) return Array.Empty<InputKey>();
        if (Array.Exists(read.keys, k => k is not (InputKey.Up or InputKey.Down or InputKey.Left or InputKey.Right or InputKey.A or InputKey.B)))
        {
            reader.Report(file, "$.keys", "uses a key the options do not hear (only the directions, A and B)");
            return Array.Empty<InputKey>();
        }
        return read.keys;
    }
}
