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
