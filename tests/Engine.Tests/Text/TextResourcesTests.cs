/*
 * Checks that TextResources loads texts by bare name from one folder and cannot be led out of it.
 * The constructor builds a fresh folder tree on disk for each test, and Dispose removes it. Load
 * returns null both for a missing text and for a refused name, so the log line tells the two cases
 * apart.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class TextResourcesTests : IDisposable
{
    readonly TempFolder root = new();
    readonly TextResources texts;

    public TextResourcesTests()
    {
        string lang = Path.Combine(root.path, "lang");
        Directory.CreateDirectory(lang);
        File.WriteAllText(Path.Combine(lang, "English.txt"), "title=Justice Road\n");
        File.WriteAllText(Path.Combine(lang, "v1.2 extra_text-b.txt"), "ok");
        // Lies one level above lang, so "../secret" points at a file that really exists: a null
        // result then comes from the refusal and not from a missing file.
        File.WriteAllText(root.File("secret.txt"), "outside");
        texts = new TextResources(lang);
    }

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_named_text_is_read_from_the_folder()
    {
        Assert.Equal("title=Justice Road\n", texts.Load("English"));
        Assert.Equal("ok", texts.Load("v1.2 extra_text-b"));
    }

    [Fact]
    public void A_missing_text_is_null_with_a_log_line()
    {
        using var log = new LogCapture();
        Assert.Null(texts.Load("Klingon"));
        Assert.Contains(log.lines, l => l.Contains("'Klingon'") && l.Contains("not found"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("..")]
    [InlineData("a/../../secret")]
    [InlineData("sub/English")]
    [InlineData("..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:secret")]
    [InlineData(".hidden")]
    [InlineData("English\0")]
    [InlineData("~")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    public void Names_that_could_leave_the_folder_are_refused(string? name)
    {
        using var log = new LogCapture();
        Assert.Null(texts.Load(name!));
        Assert.Contains(log.lines, l => l.Contains("refused"));
    }
}
