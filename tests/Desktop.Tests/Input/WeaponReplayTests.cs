/*
 * Plays a scripted run once with a fixed frame and seed, then compares pictures taken at four of
 * its frames. Colours and FighterColours give the set of colours that can only come from the
 * weapon, and NewPixels counts where those colours newly appear between two pictures. The frame
 * constants are tied to the timing of the play script, so a change to the script or to the speed
 * of walking, swinging or throwing can mean moving them.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>A weapon in a real window: bench/plays/weapon-throw.txt walks player 1 to the pointer
/// lying at the back of Slum 1, picks it up, swings it and throws it.</summary>
public sealed class WeaponReplayTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(120);
    /// <summary>
    /// Frames of the script at which pictures are taken. They must stay below the 300 frames the
    /// run lasts.
    /// </summary>
    const int beforePickUp = 150, holding = 185, swing = 204, flying = 282;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-weapon-").FullName;

    public WeaponReplayTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static string Play => Path.Combine(AppContext.BaseDirectory, "plays", "weapon-throw.txt");

    [Fact]
    public void The_pointer_shows_in_the_hand_once_picked_up_and_spins_away_when_thrown()
    {
        string shot = Path.Combine(folder, "weapon.png");
        ProgramRun run = ProgramRun.Start(display.Require(), timeout, "--players", "1", "--fixed-frame", "--seed", "3", "--input", Play,
            "--frames", "300", "--screenshot", shot, "--shots", string.Join(",", beforePickUp, holding, swing, flying));
        // The exit code and error log come first, so a crashed run fails with its own output and
        // not with a missing picture.
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        GameImage before = Load(shot, beforePickUp), held = Load(shot, holding), swung = Load(shot, swing), thrown = Load(shot, flying);
        // The pointer's colours that no fighter wears: a pose change alone doesn't count.
        HashSet<Color32> pointer = Colours("Pointer");
        pointer.ExceptWith(FighterColours());
        // With no colour left, the pixel counts below would be zero and the failure would wrongly
        // point at the drawing.
        Assert.NotEmpty(pointer);

        int inHand = NewPixels(before, held, pointer, 0, 256);
        Assert.True(inHand >= 4, inHand + " pointer pixels appeared in the hand");
        Assert.True(NewPixels(held, swung, pointer, 0, 256) >= 4, "the swing turns the pointer forward");
        // In flight it is well ahead of the thrower, at about the height of the hand.
        int ahead = NewPixels(held, thrown, pointer, 170, 256);
        // Counting starts at x 170, so a pointer still near the thrower's hand to the left of that
        // doesn't pass as a flying one.
        Assert.True(ahead >= 4, ahead + " pointer pixels ahead of the thrower");
    }

    static GameImage Load(string shot, int frame)
    {
        string file = WindowRunner.FramePath(shot, frame);
        Assert.True(File.Exists(file), "no picture of frame " + frame);
        return GameImage.Load(file);
    }

    /// <summary>The colours the item's art draws with, outline aside.</summary>
    static HashSet<Color32> Colours(string item)
    {
        ItemArt art = ArtLibrary.Load().Item(item)!;
        var colours = new HashSet<Color32>();
        Sprite s = art.sprite;
        for (int y = 0; y < s.height; y++)
            for (int x = 0; x < s.width; x++)
            {
                // Slots 0 and 1 are skipped, so neither adds a colour to the set. Colours are
                // taken from palette row 0.
                byte slot = s.GetPixel(x, y);
                if (slot > 1) colours.Add(art.palette.Get(0, slot));
            }
        return colours;
    }

    /// <summary>
    /// Collects the colours of all palette rows of each figure, not just row 0, so a fighter in
    /// another colouring can't be mistaken for the weapon either.
    /// </summary>
    static HashSet<Color32> FighterColours()
    {
        var seen = new HashSet<Color32>();
        ArtLibrary art = ArtLibrary.Load();
        foreach (string name in art.figureNames)
        {
            Palette p = art.Fighter(name)!.palette;
            for (int row = 0; row < p.rowCount; row++)
                for (int slot = 0; slot < p.slotCount; slot++) seen.Add(p.Get(row, slot));
        }
        return seen;
    }

    /// <summary>
    /// Counts pixels that differ between the two pictures and have one of the given colours in the
    /// second. Something that stayed in place therefore adds nothing. The columns run from x0 up to
    /// but not including x1, and the rows from 40 to 179, which leaves out the top and bottom of
    /// the screen.
    /// </summary>
    static int NewPixels(GameImage a, GameImage b, HashSet<Color32> colours, int x0, int x1)
    {
        int n = 0;
        for (int y = 40; y < 180; y++)
            for (int x = x0; x < x1; x++)
                if (!a[x, y].Equals(b[x, y]) && colours.Contains(b[x, y])) n++;
        return n;
    }
}
