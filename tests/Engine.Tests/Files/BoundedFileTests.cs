/*
 * Checks that BoundedFile.TryRead returns the content of a regular file within a byte limit, and
 * otherwise an outcome with empty bytes or a problem text. Each test works in its own temporary
 * folder, removed by Dispose; the device and folder cases use fixed Unix paths instead.
 */
namespace JusticeRoad.Engine.Tests;

public sealed class BoundedFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(70000)]
    public void A_regular_file_up_to_the_limit_is_read_whole(int size)
    {
        string path = folder.File("f");
        // The values repeat from 0 to 255, so lost or shifted bytes would show. The 70000 case
        // equals the limit, which is therefore still allowed.
        byte[] content = Enumerable.Range(0, size).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);

        Assert.Equal(BoundedFile.Outcome.Read, BoundedFile.TryRead(path, 70000, out byte[] bytes, out _));
        Assert.Equal(content, bytes);
    }

    [Fact]
    public void A_file_past_the_limit_is_refused_as_too_large()
    {
        string path = folder.File("f");
        File.WriteAllBytes(path, new byte[1001]);
        Assert.Equal(BoundedFile.Outcome.TooLarge, BoundedFile.TryRead(path, 1000, out byte[] bytes, out string problem));
        Assert.Empty(bytes);
        Assert.Contains("1,001 bytes", problem);
    }

    [Fact]
    public void A_missing_file_is_missing()
    {
        Assert.Equal(BoundedFile.Outcome.Missing, BoundedFile.TryRead(folder.File("absent"), 10, out _, out _));
        // A path whose parent folder does not exist counts as missing too, not as an error.
        Assert.Equal(BoundedFile.Outcome.Missing, BoundedFile.TryRead(folder.File("absent/below"), 10, out _, out _));
    }

    /// <summary>
    /// The kind of the path decides, not its size: a device such as /dev/zero has no end to read
    /// to.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/urandom", "a device")]
    [InlineData("/dev/null", "a device")]
    [InlineData("/tmp", "a folder")]
    public void What_is_not_a_regular_file_is_refused_without_reading_it(string path, string kind)
    {
        Assert.Equal(BoundedFile.Outcome.Refused, BoundedFile.TryRead(path, 1 << 20, out _, out string problem));
        Assert.Equal("is " + kind + ", not a file", problem);
    }

    [Fact]
    public void A_FIFO_is_refused_at_once_though_no_one_writes_to_it()
    {
        string fifo = folder.File("fifo");
        FifoFile.Make(fifo);
        string problem = "";
        // Opening a FIFO for reading normally blocks until a writer comes, so the call goes
        // through a helper rather than being made directly.
        var outcome = FifoFile.RunBeside(fifo, () => BoundedFile.TryRead(fifo, 1 << 20, out _, out problem));
        Assert.Equal(BoundedFile.Outcome.Refused, outcome);
        Assert.Equal("is a FIFO, not a file", problem);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_through()
    {
        string real = folder.File("real"), link = folder.File("link");
        File.WriteAllText(real, "hello");
        File.CreateSymbolicLink(link, real);
        Assert.Equal(BoundedFile.Outcome.Read, BoundedFile.TryRead(link, 10, out byte[] bytes, out _));
        Assert.Equal("hello"u8.ToArray(), bytes);
    }
}
