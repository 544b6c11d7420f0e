using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop.Tests;

/// <summary>The cut scenes' walks and curtain in a real window, through the drama tour on Slum 1
/// with three players: held, they walk to three posts on a slant, each to his own in registry
/// order; then the cut scene's curtain covers the street in black, then at half, and goes.</summary>
public sealed class DramaWindowTests : IClassFixture<XDisplay>, IDisposable
{
    static readonly TimeSpan timeout = TimeSpan.FromSeconds(180);
    const int seed = 5;
    /// <summary>The frame the tour's script starts on with --fixed-frame (the log says so).</summary>
    const int handOver = 39;
    /// <summary>The street between the HUD's panels and its round mark.</summary>
    const int streetTop = 48, streetBottom = 208, screenWidth = 256;

    readonly XDisplay display;
    readonly string folder = Directory.CreateTempSubdirectory("justice-road-drama-").FullName;

    public DramaWindowTests(XDisplay display) => this.display = display;

    public void Dispose()
    {
        ShotFolder.KeepPictures(folder, "JR_DRAMA_SHOTS");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_players_walk_to_their_posts_and_the_curtain_covers_the_street_in_black_then_at_half()
    {
        int[] at = { DramaTourScript.curtainAt - 1, DramaTourScript.curtainAt + 1, DramaTourScript.halfAt + 1, DramaTourScript.clearAt + 1 };
        int[] frames = Array.ConvertAll(at, t => handOver + t);
        string shot = Path.Combine(folder, "drama.png");
        ProgramRun run = ProgramRun.StartIn(Path.Combine(folder, "home"), display.Require(), timeout, "--scene", DramaTour.sceneName, "--fixed-frame",
            "--seed", seed.ToString(), "--players", "3", "--fighters", "Brask,Tovin,Gorvath", "--frames", (frames[^1] + 1).ToString(),
            "--screenshot", shot, "--shots", string.Join(",", frames));
        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Contains("Drama tour starts on frame " + handOver + ".", run.errors);
        Assert.DoesNotContain("[error]", run.errors);
        // Gathered before the curtain, each at his post.
        int gathered = int.Parse(Between(run.errors, "Drama tour: gathered on frame ", "."));
        Assert.True(gathered < DramaTourScript.curtainAt, "gathered on frame " + gathered);
        string[] fighters = { "Brask", "Tovin", "Gorvath" };
        for (int i = 0; i < fighters.Length; i++)
        {
            string[] place = Between(run.errors, "Drama tour: " + fighters[i] + " stands at ", ".\n").Split(", ");
            float[] post = DramaTourScript.posts[i];
            Assert.InRange(float.Parse(place[0], System.Globalization.CultureInfo.InvariantCulture), post[0] - 0.2f, post[0] + 0.2f);
            Assert.InRange(float.Parse(place[1], System.Globalization.CultureInfo.InvariantCulture), post[1] - 0.2f, post[1] + 0.2f);
        }

        GameImage Shot(int i) => GameImage.Load(Path.Combine(folder, "drama-" + frames[i] + ".png"));
        GameImage posts = Shot(0), black = Shot(1), half = Shot(2), clear = Shot(3);
        int street = screenWidth * (streetBottom - streetTop);
        Assert.True(posts.Count(Color32.black, 0, streetTop, screenWidth, streetBottom) < street / 4, "the street is dark before the curtain");
        Assert.Equal(street, black.Count(Color32.black, 0, streetTop, screenWidth, streetBottom));
        // At half, the street shows at half its brightness; the buildings stand still between the pictures.
        int darker = 0, lit = 0;
        for (int y = streetTop; y < streetTop + 40; y++)
        for (int x = 0; x < screenWidth; x++)
        {
            Color32 h = half[x, y], c = clear[x, y];
            if (c.r + c.g + c.b < 60) continue;
            lit++;
            if (Math.Abs(h.r - c.r / 2) <= 2 && Math.Abs(h.g - c.g / 2) <= 2 && Math.Abs(h.b - c.b / 2) <= 2) darker++;
        }
        Assert.True(lit > 2000 && darker > lit * 9 / 10, darker + " of " + lit + " lit pixels at half");
    }

    static string Between(string text, string before, string after)
    {
        int start = text.IndexOf(before, StringComparison.Ordinal);
        Assert.True(start >= 0, "no '" + before + "' in the log");
        start += before.Length;
        int end = text.IndexOf(after, start, StringComparison.Ordinal);
        return text[start..end];
    }
}
