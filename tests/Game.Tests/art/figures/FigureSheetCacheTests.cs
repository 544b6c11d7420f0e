/*
 * Runs the fighters' sheet cache on a content folder of the test's own, comparing sheets read from
 * the kept file with sheets drawn anew. Drawn loads the art and draws the fighters with or without
 * the file, ReadBack asks the cache directly whether the file can be used, and SameArt compares
 * two fighters. A test calls Drawn with keep set first, since that writes the file the later steps
 * read or damage. Each case has its own instance and folder, so damage never reaches another case.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The fighters' sheets kept between starts: read back, they make the same art as
/// drawing does; a damaged file or one of other descriptions is never used, and is drawn over.</summary>
public sealed class FigureSheetCacheTests : IDisposable
{
    static readonly string[] kept = { "Brask", "Kolbe" };
    readonly ContentFolder art = new();
    readonly string file;

    /// <summary>
    /// The other descriptions must go before anything is loaded or a key is taken, so that each
    /// library and key in a test sees the same two figures.
    /// </summary>
    public FigureSheetCacheTests()
    {
        foreach (string f in Directory.GetFiles(Path.Combine(art.path, "figures"), "*.json"))
            if (Array.IndexOf(kept, Path.GetFileNameWithoutExtension(f)) < 0) File.Delete(f);
        file = Path.Combine(art.path, "cache", FigureSheetCache.fileName);
    }

    public void Dispose() => art.Dispose();

    /// <summary>
    /// Without keep there is no file to read from or write to, so the result is surely drawn and
    /// can serve as the measure for the other.
    /// </summary>
    ArtLibrary Drawn(bool keep)
    {
        ArtLibrary look = ArtLibrary.Load(art.path);
        look.DrawFighters(keep ? file : null);
        return look;
    }

    /// <summary>
    /// Null means the cache refused the file. Drawn can't show that, because its art comes out the
    /// same whether it was read or drawn.
    /// </summary>
    FigureSheet[]? ReadBack()
    {
        ArtLibrary look = ArtLibrary.Load(art.path);
        var names = look.figureNames.ToList();
        // The tables stand in the order of the names, one for each, and come from the descriptions
        // as they are at this moment, edits included.
        var tables = names.Select(n => look.Poses(look.Figure(n)!, Path.Combine(art.path, "figures", n + ".json"))).ToList();
        return FigureSheetCache.Read(file, FigureSheetCache.Key(art.path), names, tables);
    }

    static void SameArt(FighterArt drawn, FighterArt read)
    {
        Assert.Equal((drawn.sheet.name, drawn.sheet.width, drawn.sheet.height), (read.sheet.name, read.sheet.width, read.sheet.height));
        // Comparing spans gives one yes or no, so a failure names the fighter instead of printing
        // pixels.
        Assert.True(drawn.sheet.pixels.AsSpan().SequenceEqual(read.sheet.pixels), drawn.name + "'s sheet differs");
        Assert.Equal(drawn.poseSprites.Keys, read.poseSprites.Keys);
        foreach (var (pose, a) in drawn.poseSprites)
        {
            Sprite b = read.poseSprites[pose];
            Assert.Equal((a.name, a.x, a.y, a.width, a.height, a.pivot, a.pixelsPerUnit), (b.name, b.x, b.y, b.width, b.height, b.pivot, b.pixelsPerUnit));
            // A sprite read back must cut from the very sheet read with it, not from an equal
            // copy.
            Assert.Same(read.sheet, b.image);
            // The hands are keyed by sprite, so each side is looked up with its own sprite object.
            Assert.Equal(drawn.hands[a], read.hands[b]);
        }
        Assert.Equal(drawn.animations.states.Keys, read.animations.states.Keys);
        foreach (string state in drawn.animations.states.Keys)
        {
            AnimationClip x = drawn.animations.Get(state)!, y = read.animations.Get(state)!;
            Assert.Equal((x.loop, x.length, x.frames.Count, x.events.Count), (y.loop, y.length, y.frames.Count, y.events.Count));
            for (int i = 0; i < x.frames.Count; i++)
                Assert.Equal((x.frames[i].sprite.name, x.frames[i].duration), (y.frames[i].sprite.name, y.frames[i].duration));
        }
    }

    [Fact]
    public void Sheets_kept_by_one_start_are_read_by_the_next_and_make_the_art_drawing_makes()
    {
        using var log = new LogCapture();
        Drawn(keep: true);
        Assert.True(File.Exists(file));
        Assert.NotNull(ReadBack());
        // The file is good by now, so the first library is read from it while the second is drawn.
        ArtLibrary read = Drawn(keep: true), drawn = Drawn(keep: false);
        foreach (string name in kept) SameArt(drawn.Fighter(name)!, read.Fighter(name)!);
        Assert.Empty(log.lines);
    }

    public static TheoryData<string> damages => new() { "cut short", "a flipped byte", "another magic", "a wrong checksum", "a length past the end" };

    /// <summary>
    /// Changes bytes in place, so "cut short", which needs a shorter array, is left to the caller.
    /// The header takes 40 bytes; the first sheet length stands at 40 and its checksum starts at
    /// 44, so the checksum case changes byte 47.
    /// </summary>
    static void Damage(byte[] bytes, string damage)
    {
        const int header = 4 + 4 + 32;   // magic, version, key
        switch (damage)
        {
            case "a flipped byte": bytes[^10] ^= 0x5A; break;
            case "another magic": bytes[0] = (byte)'X'; break;
            case "a wrong checksum": bytes[header + 4 + 3] ^= 1; break;
            case "a length past the end": BitConverter.GetBytes(BitConverter.ToInt32(bytes, header) + 1).CopyTo(bytes, header); break;
        }
    }

    [Theory]
    [MemberData(nameof(damages))]
    public void A_damaged_file_is_logged_and_never_used_and_the_next_start_keeps_a_good_one(string damage)
    {
        Drawn(keep: true);
        byte[] bytes = File.ReadAllBytes(file);
        if (damage == "cut short") bytes = bytes[..(bytes.Length / 2)];
        else Damage(bytes, damage);
        File.WriteAllBytes(file, bytes);

        // The capture closes before the next start, so the complaint found here can only come from
        // ReadBack.
        using (var log = new LogCapture())
        {
            Assert.Null(ReadBack());
            Assert.Contains(log.lines, l => l.StartsWith("The fighter sheets kept in " + file + " are not used: ", StringComparison.Ordinal));
        }
        ArtLibrary again = Drawn(keep: true), drawn = Drawn(keep: false);
        foreach (string name in kept) SameArt(drawn.Fighter(name)!, again.Fighter(name)!);
        Assert.NotNull(ReadBack());
    }

    [Fact]
    public void Sheets_kept_from_other_descriptions_are_drawn_again_without_a_complaint()
    {
        Drawn(keep: true);
        // Taken before the edit, to show that the key follows the text of the descriptions: a
        // height of 56 made 60 is enough to change it.
        byte[] before = FigureSheetCache.Key(art.path);
        art.Edit(Path.Combine("figures", "Brask.json"), "\"height\": 56", "\"height\": 60");
        Assert.NotEqual(before, FigureSheetCache.Key(art.path));

        // Opened before the outdated file is read, so the empty log at the end covers the refusal
        // as well as the drawing. An outdated file is expected, unlike a damaged one.
        using var log = new LogCapture();
        Assert.Null(ReadBack());
        ArtLibrary again = Drawn(keep: true), drawn = Drawn(keep: false);
        SameArt(drawn.Fighter("Brask")!, again.Fighter("Brask")!);
        Assert.NotNull(ReadBack());
        Assert.Empty(log.lines);
    }

    [Fact]
    public void A_file_that_cannot_be_written_leaves_the_drawn_sheets_and_says_so()
    {
        Directory.CreateDirectory(file);   // a folder where the file would go
        using var log = new LogCapture();
        ArtLibrary look = Drawn(keep: true);
        SameArt(Drawn(keep: false).Fighter("Brask")!, look.Fighter("Brask")!);
        Assert.Contains(log.lines, l => l.StartsWith("The fighter sheets could not be kept in " + file, StringComparison.Ordinal));
    }
}
