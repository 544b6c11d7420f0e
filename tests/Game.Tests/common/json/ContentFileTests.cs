/*
 * Writes small files into a temporary folder and reads them through ContentFile directly or
 * through ContentJson above it. ContentFile hands its complaint to a callback, gathered here in
 * faults, while ContentJson writes to the log, caught by LogCapture. Either way a refused file
 * gives null instead of an exception, so the tests check both the null and the words of the
 * report.
 */
using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Json;

/// <summary>A designer file enters the game only as a plain file within the size limit, in UTF-8.</summary>
public sealed class ContentFileTests : IDisposable
{
    /// <summary>
    /// Each case gets its own instance, so the folder and the faults start empty and Assert.Single
    /// counts that case's complaints alone.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("content-file-").FullName;
    readonly List<string> faults = new();

    public void Dispose() => Directory.Delete(folder, true);

    string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_plain_UTF8_file_is_read_without_its_byte_order_mark()
    {
        // The mark is the three bytes before the text. The é takes two bytes in UTF-8, so a reader
        // of single bytes would fail here as well.
        string path = Write("a.json", [0xEF, 0xBB, 0xBF, .. """{ "é": 1 }"""u8]);
        Assert.Equal("""{ "é": 1 }""", ContentFile.ReadText(path, faults.Add));
        Assert.Empty(faults);
    }

    /// <summary>
    /// Places count from 0 and name the byte where the bad sequence starts. In the second row 0xC3
    /// at 3 opens a pair that 0x28 can't finish, so the place is 3, not 4. The third row is a
    /// surrogate in three bytes, which UTF-8 forbids, and the last ends in the middle of a
    /// character.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0xFF, 0x7D }, 1)]
    [InlineData(new byte[] { 0x7B, 0x0A, 0x22, 0xC3, 0x28, 0x22 }, 3)]
    [InlineData(new byte[] { 0x7B, 0xED, 0xA0, 0x80, 0x7D }, 1)]
    [InlineData(new byte[] { 0x7B, 0xE2, 0x82 }, 1)]
    public void A_text_file_with_bytes_that_are_not_UTF8_is_refused_with_their_place(byte[] bytes, int at)
    {
        Assert.Null(ContentFile.ReadText(Write("bad.txt", bytes), faults.Add));
        Assert.Contains("byte " + at + " ", Assert.Single(faults));
    }

    [Fact]
    public void A_file_over_the_limit_is_refused_unread()
    {
        // The smallest size that is refused: 1 MiB is 1,048,576 bytes, and one more gives the
        // number in the message.
        string path = Write("big.json", new byte[ContentFile.sizeLimit + 1]);
        Assert.Null(ContentFile.ReadBytes(path, faults.Add));
        Assert.Equal("is 1,048,577 bytes long, more than the 1 MiB it may have", Assert.Single(faults));
    }

    [Fact]
    public void An_empty_file_a_missing_file_and_a_device_are_refused()
    {
        Assert.Null(ContentFile.ReadBytes(Write("empty.json", []), faults.Add));
        Assert.Null(ContentFile.ReadBytes(Path.Combine(folder, "none.json"), faults.Add));
        // Reading this device never comes to an end, so it must be refused for what it is. Where
        // the system has none, two faults are expected instead of three.
        if (File.Exists("/dev/zero")) Assert.Null(ContentFile.ReadBytes("/dev/zero", faults.Add));
        Assert.Equal(File.Exists("/dev/zero") ? 3 : 2, faults.Count);
        Assert.Equal("is empty", faults[0]);
        Assert.Equal("is missing", faults[1]);
        if (File.Exists("/dev/zero")) Assert.Equal("is a device, not a file", faults[2]);
    }

    [Fact]
    public async Task A_pipe_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(folder, "pipe.json");
        // The pipe must exist before the read starts, or the complaint would be that the file is
        // missing.
        using (Process mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        // Runs on another thread, so a read that blocks can't hold the test itself and the time
        // limit can fail it.
        Task<byte[]?> read = Task.Run(() => ContentFile.ReadBytes(path, faults.Add));
        // Only a guard against hanging the run: a read that opened the pipe would wait for ever.
        Assert.Null(await read.WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.Equal("is a FIFO, not a file", Assert.Single(faults));
    }

    [Fact]
    public void A_lone_surrogate_escape_in_a_designer_file_is_reported_and_nothing_throws()
    {
        using var log = new LogCapture();
        // The raw string keeps the escape as six plain ASCII characters. The file is therefore
        // valid UTF-8, and the fault shows only when the JSON text is decoded.
        string path = Write("Odd.json", """{ "area": "Slum", "art": "\ud800" }"""u8.ToArray());
        Assert.Null(ContentJson.Load<StageData>(path));
        Assert.Contains(log.lines, l => l.StartsWith("Content Odd.json $", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[] { 0xFF }, "$.art: not UTF-8 text")]
    [InlineData(new byte[] { 0xC3, 0x28 }, "$.art: not UTF-8 text")]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 }, "$.art: not UTF-8 text")]
    public void Bytes_that_are_not_UTF8_inside_a_text_of_a_designer_file_are_reported_at_its_path(byte[] bad, string expected)
    {
        using var log = new LogCapture();
        // The bad bytes are joined in between UTF-8 pieces, as no string could carry them into the
        // file. They lie inside a value, so the report gives its path and not a byte place.
        string path = Write("Odd.json", [.. """{ "area": "Slum", "art": "a"""u8, .. bad, .. "\" }"u8]);
        Assert.Null(ContentJson.Load<StageData>(path));
        Assert.Equal("Content Odd.json " + expected, Assert.Single(log.lines, l => l.StartsWith("Content Odd.json", StringComparison.Ordinal)));
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_in_a_field_name_or_a_comment_are_reported_with_their_place()
    {
        using var log = new LogCapture();
        Assert.Null(ContentJson.Load<StageData>(Write("Name.json", [.. "{ \"area\": \"Slum\", \""u8, 0xFF, .. "\": 1 }"u8])));
        Assert.Null(ContentJson.Load<StageData>(Write("Comment.json", [.. "{ \"area\": \"Slum\" // \n // x"u8, 0xFF, .. "\n}"u8])));
        Assert.Equal(["Content Name.json $.<a name that is not text>: not UTF-8 text", "Content Comment.json $: byte 26 (line 2) is not UTF-8"],
            log.lines.Where(l => l.StartsWith("Content Name.json", StringComparison.Ordinal) || l.StartsWith("Content Comment.json", StringComparison.Ordinal)));
    }

    public sealed class NotADesignerRecord
    {
        public int count;
    }

    [Fact]
    public void A_record_type_the_readers_do_not_know_is_reported_as_unreadable_and_nothing_throws()
    {
        using var log = new LogCapture();
        // The JSON is well formed and fits the record's field, so only the unknown type can be the
        // cause of the report.
        Assert.Null(ContentJson.Parse<NotADesignerRecord>("""{ "count": 1 }""", "Odd.json"));
        string line = Assert.Single(log.lines, l => l.StartsWith("Content Odd.json", StringComparison.Ordinal));
        Assert.StartsWith("Content Odd.json $: can't be read: ", line);
        Assert.Contains(nameof(NotADesignerRecord), line);
    }
}
