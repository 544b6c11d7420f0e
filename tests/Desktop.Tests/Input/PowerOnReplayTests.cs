using JusticeRoad.Engine;
using JusticeRoad.Game;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The program from power-on in a real window, replaying bench/plays/power-on.txt: the
/// splash runs out, the key-setting panel shows the pad and the keyboard's keys until B, the
/// logo runs out, Start skips the story intro, the title, Start, Story, three players with slot 3 on the
/// computer, Brask and Tovin picked by the two humans and Gorvath by player 1 for slot 3, the map,
/// and Slum 1 with the three of them. The same replay twice gives the same images.</summary>
public sealed class PowerOnReplayTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(150);
    const int splash = 150, keys = 248, logo = 380, title = 580, mode = 615, players = 655, slots = 720, select = 810,
        lent = 850, map = 960, slum = 1200, last = 1210;
    static readonly int[] shots = { splash, keys, logo, title, mode, players, slots, select, lent, map, slum };

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-power-on-").FullName;

    public PowerOnReplayTests(XDisplay display) => this.display = display;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static string Play => Path.Combine(AppContext.BaseDirectory, "plays", "power-on.txt");

    static Color32 C(string name) => MasterPalette.TryGet(name, out Color32 c) ? c : Color32.clear;

    Dictionary<int, GameImage> Run(string name, string play, int frames, int[] at)
    {
        string shot = Path.Combine(folder, name + ".png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, name + "-data"), display.Require(), timeout, "--fixed-frame",
            "--seed", "3", "--input", play, "--frames", frames.ToString(), "--screenshot", shot, "--shots", string.Join(",", at));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.DoesNotContain("[error]", run.errors);
        var images = new Dictionary<int, GameImage>();
        foreach (int f in at) images[f] = GameImage.Load(WindowRunner.FramePath(shot, f));
        return images;
    }

    [Fact]
    public void From_power_on_to_Slum_1_every_screen_shows_and_a_second_run_gives_the_same_images()
    {
        Dictionary<int, GameImage> first = Run("first", Play, last, shots);
        Dictionary<int, GameImage> second = Run("second", Play, last, shots);
        foreach (int f in shots) Assert.True(first[f].SameAs(second[f]), "frame " + f + " differs between two runs");

        Assert.True(first[splash].Count(C("cyan2")) > 100, "the maker's logo on the splash");
        Assert.True(first[keys].Count(C("grey2"), 64, 72, 192, 124) > 1000, "the pad on the key-setting panel");
        Assert.True(first[keys].Count(C("cyan2"), 40, 134, 104, 224) > 100, "the keys' names beside what they are bound to");
        Assert.True(first[logo].Count(C("yellow2")) > 500, "the game's logo");
        Assert.True(first[logo].Count(C("yellow3"), 0, 140, 256, 160) > 50, "the logo's line");
        Assert.True(first[title].Count(C("yellow3"), 0, 136, 256, 150) > 30, "press start");
        Assert.True(first[mode].Count(C("yellow2"), 0, 108, 256, 120) > 30, "the mode menu's title");
        Assert.False(first[mode].SameAs(first[players]), "the main menu replaces the mode menu");
        Assert.True(first[slots].Count(C("cyan2"), 140, 118, 256, 160) > 50, "the AI setting's column");
        Assert.False(first[players].SameAs(first[slots]));

        // Player 1 and 2's frames, no frame yet for the computer's slot; then player 1's pick lends it one.
        Assert.True(Corner(first[select], 0, "red"), "player 1's frame on Brask");
        Assert.True(Corner(first[select], 1, "blue"), "player 2's frame on Tovin");
        Assert.False(Corner(first[select], 2, "green"), "no frame yet for the computer's slot");
        Assert.True(Corner(first[lent], 2, "green"), "slot 3's frame on Gorvath, lent player 1's keys");

        Assert.True(first[map].Count(C("green1")) > 20000, "the map's land");
        Assert.True(first[map].Count(C("blue1")) > 3000, "the map's water");

        var art = ArtLibrary.Load(Path.Combine(ProgramRun.programFolder, "content", "art"));
        foreach (string fighter in new[] { "Brask", "Tovin", "Gorvath" })
        {
            Color32 bottoms = art.Fighter(fighter)!.palette.Get(0, PaletteSlot.bottoms);
            Assert.True(first[slum].Count(bottoms, 0, 120, 256, 224) > 20, fighter + " on Slum 1");
        }
        Color32 brick = art.Stage("Slum")!.palette.Get(0, 2);
        Assert.True(first[slum].DistinctColors() > 12, "the street");
        Assert.NotEqual(Color32.clear, brick);
    }

    /// <summary>The top-left corner of a player's frame around the card of row <paramref name="row"/>,
    /// lit or dim, in that player's colour.</summary>
    static bool Corner(GameImage image, int row, string hue)
    {
        int y = 6 + 28 + row * 44 - 2;
        return image.Count(C(hue + "1"), 10, y, 16, y + 6) + image.Count(C(hue + "2"), 10, y, 16, y + 6) > 20;
    }

    /// <summary>Past the story intro and through the title to the select with one player, then a code typed there.</summary>
    static readonly string[] toSelect =
    {
        "252 B", "530 B", "600 B", "620 J", "660 J", "730 B",
    };

    string Script(string name, IEnumerable<string> lines)
    {
        string file = Path.Combine(folder, name + ".txt");
        File.WriteAllLines(file, lines);
        return file;
    }

    /// <summary>Whether the select shows a fourth card, on the row after Gorvath's.</summary>
    static bool FourthCard(GameImage image) => image.Count(C("grey1"), 12, 166, 48, 168) > 20;

    [Fact]
    public void An_unlock_code_typed_on_the_select_reveals_its_fighter()
    {
        var codes = UnlockCodes.Load(Path.Combine(ProgramRun.programFolder, "content", "ui", UnlockCodes.fileName));
        var lines = new List<string>(toSelect);
        int frame = 830;
        foreach (InputKey k in codes[CharacterType.Mireya])
        {
            lines.Add(frame + " " + (k switch { InputKey.Up => "W", InputKey.Down => "S", InputKey.Left => "A", InputKey.Right => "D", _ => "K" }));
            frame += 4;
        }
        Dictionary<int, GameImage> images = Run("code", Script("code", lines), frame + 20, new[] { 820, frame + 10 });
        Assert.False(FourthCard(images[820]));
        Assert.True(FourthCard(images[frame + 10]), "Mireya's card after her code");
    }

    [Fact]
    public void A_fighter_saved_as_unlocked_in_one_run_is_on_the_select_in_the_next()
    {
        string data = Path.Combine(folder, "saved-data");
        ProgramRun first = ProgramRun.StartIn(data, null, timeout, "--headless", "--frames", "3");
        Assert.True(first.exitCode == 0, first.ToString());
        var secrets = StoreSecrets.Load(Path.Combine(ProgramRun.programFolder, "content", GameBoot.secretsFile));
        SaveManager.Open(EncryptedPreferences.Open(secrets, Path.Combine(data, DataFolder.folderName, "preferences.json")));
        SaveManager.UnlockCharacter((int)CharacterType.Remko);
        SaveManager.Close();

        string shot = Path.Combine(folder, "saved.png");
        ProgramRun second = ProgramRun.StartIn(data, display.Require(), timeout, "--fixed-frame", "--seed", "3",
            "--input", Script("saved", toSelect), "--frames", "820", "--screenshot", shot);
        Assert.True(second.exitCode == 0, second.ToString());
        Assert.True(FourthCard(GameImage.Load(shot)), "Remko's card, saved as unlocked");
    }
}
