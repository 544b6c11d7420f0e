using System.Text.Json;
using System.Text.Json.Nodes;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Json;

/// <summary>Damaged designer files, tried as a hostile tester would: a null at every path of
/// every shipped file, bytes that are not UTF-8 in every file. The game reports each with the
/// file and the path, and never throws.</summary>
public sealed class DesignerFileDamageTests : IClassFixture<DesignerFileDamageTests.Copy>, IDisposable
{
    /// <summary>One copy of the content folder for the whole table; each case puts back the file it broke.</summary>
    public sealed class Copy : IDisposable
    {
        public readonly ContentFolder folder = new(GameBoot.contentFolder);
        public void Dispose() => folder.Dispose();
    }

    readonly LogCapture log = new();
    readonly string folder;
    string? broken;

    public DesignerFileDamageTests(Copy copy) => folder = copy.folder.path;

    public void Dispose()
    {
        log.Dispose();
        if (broken != null) File.Copy(Path.Combine(DesignerFiles.root, broken), Path.Combine(folder, broken), overwrite: true);
    }

    string Break(string relative)
    {
        broken = relative;
        return Path.Combine(folder, relative);
    }

    public static TheoryData<string, string> NullPaths()
    {
        var table = new TheoryData<string, string>();
        foreach (string file in DesignerFiles.JsonFiles())
            foreach (string path in DesignerFiles.Paths(DesignerFiles.Parse(file)))
                table.Add(file, path);
        return table;
    }

    public static TheoryData<string> Files() => new(DesignerFiles.AllFiles());

    public static TheoryData<string> JsonFiles() => new(DesignerFiles.JsonFiles());

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_shipped_designer_file_reads_without_a_report(string file)
    {
        DesignerFiles.Read(folder, file);
        string name = Path.GetFileName(file);
        Assert.Empty(log.AtLeast(LogLevel.Warning).FindAll(l => l.Contains(name, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(JsonFiles))]
    public void An_escape_naming_half_a_surrogate_pair_in_any_designer_file_is_reported_with_the_file_and_path(string file)
    {
        JsonNode root = DesignerFiles.Parse(file);
        // The first text of the file, or in a file of numbers only its first field's name.
        string? path = DesignerFiles.Paths(root).FirstOrDefault(p => DesignerFiles.Get(root, p) is JsonValue v && v.GetValueKind() == JsonValueKind.String);
        string mark = "half-a-pair", json;
        if (path != null)
        {
            DesignerFiles.Set(root, path, JsonValue.Create(mark));
            json = root.ToJsonString().Replace("\"" + mark + "\"", "\"a\\ud800\"", StringComparison.Ordinal);
        }
        else
        {
            var first = root.AsObject().First();
            path = JsonPath.Field(JsonPath.root, DesignerJsonScan.unreadableName);
            json = root.ToJsonString().Replace("\"" + first.Key + "\":", "\"a\\udc00\":", StringComparison.Ordinal);
        }
        // The writer would replace a lone surrogate, so the escape goes in as text.
        File.WriteAllText(Break(file), json);
        DesignerFiles.Read(folder, file, play: true);
        string name = Path.GetFileName(file);
        Assert.True(log.lines.Exists(l => l.Contains(name) && l.Contains(path + ": not UTF-8 text")), string.Join("\n", log.lines));
    }


    [Theory]
    [MemberData(nameof(NullPaths))]
    public void A_null_at_any_path_of_a_shipped_file_is_reported_with_the_file_and_path(string file, string path)
    {
        JsonNode root = DesignerFiles.Parse(file);
        DesignerFiles.Set(root, path, null);
        File.WriteAllText(Break(file), root.ToJsonString());
        DesignerFiles.Read(folder, file);
        string name = Path.GetFileName(file);
        Assert.True(log.lines.Exists(l => l.Contains(name) && l.Contains(path)), string.Join("\n", log.lines));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Bytes_that_are_not_UTF8_in_any_designer_file_are_reported_with_the_file(string file)
    {
        string full = Break(file);
        byte[] bytes = File.ReadAllBytes(full);
        int at = Array.IndexOf(bytes, (byte)'"', bytes.Length / 2) + 1;
        if (at <= 0) at = bytes.Length / 2;
        File.WriteAllBytes(full, [.. bytes[..at], 0xC3, 0x28, 0xFF, .. bytes[at..]]);
        DesignerFiles.Read(folder, file, play: true);
        string name = Path.GetFileName(file);
        Assert.True(log.lines.Exists(l => l.Contains(name) && l.Contains("UTF-8")), string.Join("\n", log.lines));
    }
}
