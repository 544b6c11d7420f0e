/*
 * Plays the intro panel in a front-end world and checks its parts, its timing and its two ways of
 * ending early. Tests show the panel, run frames until its text, part or fade reaches a given
 * point, then compare scene times or counters. lineCount and part tell whether the intro is still
 * moving on, and a ShowCounter on the title panel tells how often the intro handed over to it. The
 * length of a line's stand depends on the music clip, so the timing tests set the clip themselves.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The intro: its five parts with their pictures, the line waits against the music, the
/// skip, and nothing of it running once another panel has replaced it.</summary>
public sealed class IntroPanelTests : IDisposable
{
    const double frame = 1 / 60.0;
    readonly FrontEndWorld fe = new();
    readonly ShowCounter titleShows;

    /// <summary>
    /// The counter goes on before the intro is shown, while the title is still off, so it starts
    /// from zero and counts only later showings.
    /// </summary>
    public IntroPanelTests() => titleShows = fe.ui.GetPanel(PanelType.Title)!.AddComponent<ShowCounter>();

    public void Dispose()
    {
        // The language switch is static, and one test turns it on; left so, it would change the
        // line timing of later tests.
        TextManager.isChinese = false;
        fe.Dispose();
    }

    IntroPanel intro => fe.Panel<IntroPanel>(PanelType.Intro);
    CameraManager camera => CameraManager.inst!;

    /// <summary>
    /// The panel shows its lines without the closing newlines of the text table, so they are cut
    /// here before comparing.
    /// </summary>
    static string Line(string key) => TextManager.Get(key).TrimEnd('\n');

    /// <summary>Counts the showings of the object it sits on.</summary>
    sealed class ShowCounter : Component
    {
        public int shows;
        public override void OnEnable() => shows++;
    }

    /// <summary>
    /// Silent mono at 100 samples a second, so the length is easy to set: 96 seconds take 9600
    /// samples.
    /// </summary>
    static AudioClip Clip(double seconds) => new("Music", 100, 1, new short[(int)(seconds * 100)]);

    [Fact]
    public void The_five_parts_run_in_order_with_their_pictures_and_end_on_the_title_once()
    {
        fe.Show(PanelType.Intro);
        var lines = new List<string>();
        var pictures = new List<string>();
        string last = "";
        bool done = fe.RunUntil(() =>
        {
            // A line is noted when it is new and being typed. The pictures are read at that same
            // moment, since they change between parts.
            if (intro.current.Length > 0 && intro.current != last && intro.printLine.IsActive())
            {
                last = intro.current;
                lines.Add(last);
                pictures.Add((intro.bkg1!.activeSelf ? "city " : "") + (intro.wexmoor!.activeSelf ? "boss " : "") + (intro.bkg2!.activeSelf ? "bay" : ""));
            }
            return fe.ui.current == PanelType.Title && !fe.ui.isChanging;
        }, 20000);
        Assert.True(done);
        string[] keys = { "Intro01", "Intro02", "Intro03", "Intro04", "Intro05" };
        Assert.Equal(keys.Length, lines.Count);
        // Lines are compared in their wrapped form, as the panel breaks them at introColumns
        // before typing.
        for (int i = 0; i < keys.Length; i++) Assert.Equal(TextWrap.Wrap(Line(keys[i]), StoryScreensBuilder.introColumns), lines[i]);
        // The names are simply joined, hence the space after "boss" and none after "bay". The city
        // and the boss share the second part; the first, third and fifth have no picture.
        Assert.Equal(new[] { "", "city boss ", "", "bay", "" }, pictures.ToArray());
        Assert.Equal(1, titleShows.shows);
        Assert.False(fe.ui.GetPanel(PanelType.Intro)!.activeSelf);
    }

    [Fact]
    public void Without_music_every_line_stands_two_point_nine_seconds_after_it_is_typed()
    {
        fe.Show(PanelType.Intro);
        Assert.Null(Bgm.inst!.aus!.clip);
        string first = Line("Intro01");
        Assert.True(fe.RunUntil(() => intro.content!.text == first, 3000));
        double typed = fe.scene.time.time;
        Assert.True(fe.RunUntil(() => camera.isFading, 3000));
        // Measured from the last letter to the start of the fade. Both ends are seen only at whole
        // frames, so up to two frames are allowed on top.
        Assert.InRange(fe.scene.time.time - typed, IntroPanel.noClipWait - 1e-6, IntroPanel.noClipWait + 2 * frame + 1e-6);
    }

    [Theory]
    [InlineData(false, 96 / 8.0)]
    [InlineData(true, 96 / 11.0)]
    public void With_music_a_line_stands_its_share_of_the_clip_less_its_typing_and_twelve_steps(bool chinese, double share)
    {
        fe.Show(PanelType.Intro);
        TextManager.isChinese = chinese;
        Bgm.inst!.aus!.clip = Clip(96);
        double f = GameTime.fixedDeltaTime;
        Assert.Equal(share - 20 * 11 * f - 12 * f, intro.LineWaitSeconds(20), 4);
    }

    [Fact]
    public void A_line_typed_longer_than_its_share_gives_way_at_once()
    {
        Bgm.inst!.aus!.clip = Clip(8);
        fe.Show(PanelType.Intro);
        string first = Line("Intro01");
        // An 8 second clip leaves a share of one second, less than the typing takes, so the wait
        // comes out negative and must count as none.
        Assert.True(intro.LineWaitSeconds(first.Length) < 0);
        Assert.True(fe.RunUntil(() => intro.content!.text == first, 3000));
        double typed = fe.scene.time.time;
        Assert.True(fe.RunUntil(() => camera.isFading, 30));
        Assert.InRange(fe.scene.time.time - typed, 0, 2 * frame + 1e-6);
    }

    [Fact]
    public void Start_twice_skips_once_and_the_title_is_shown_once()
    {
        fe.Show(PanelType.Intro);
        fe.world.Frames(120);
        // The first press acts at once: the title is already current and the text empty. The
        // second comes after that and must not show the title again.
        fe.Tap(KeyCode.B, 0);
        Assert.True(intro.isSkiped);
        Assert.Equal(PanelType.Title, fe.ui.current);
        Assert.Equal("", intro.content!.text);
        fe.Tap(KeyCode.B);
        fe.world.Frames(600);
        Assert.Equal(1, titleShows.shows);
        Assert.Equal(PanelType.Title, fe.ui.current);
        Assert.False(fe.ui.GetPanel(PanelType.Intro)!.activeSelf);
    }

    [Fact]
    public void A_skip_during_the_fade_between_parts_ends_on_the_title_with_no_more_intro_text()
    {
        fe.Show(PanelType.Intro);
        Assert.True(fe.RunUntil(() => camera.isFading, 3000));
        // Taken during the fade, when the next part is about to begin. An unchanged count much
        // later shows that its line never started.
        int lines = intro.lineCount;
        fe.Tap(KeyCode.B, 0);
        Assert.True(fe.RunUntil(() => fe.ui.current == PanelType.Title && !fe.ui.isChanging, 600));
        fe.world.Frames(900);
        Assert.Equal(0, intro.part);
        Assert.Equal(lines, intro.lineCount);
        Assert.Equal("", intro.content!.text);
        Assert.Equal(1, titleShows.shows);
        Assert.False(intro.bkg1!.activeSelf);
    }

    [Fact]
    public void Replaced_by_another_panel_the_intro_runs_no_part_line_or_fade()
    {
        fe.Show(PanelType.Intro);
        Assert.True(fe.RunUntil(() => intro.part == 1 && intro.printLine.IsActive(), 3000));
        fe.ui.ShowPanel(PanelType.Options, null, null, false, false);
        int lines = intro.lineCount;
        // Far longer than the parts left would take, so a wait or a fade still running would show
        // up in the count, the part, the dark screen or the title.
        fe.world.Frames(6000);
        Assert.Equal(lines, intro.lineCount);
        Assert.Equal(1, intro.part);
        Assert.Equal(PanelType.Options, fe.ui.current);
        Assert.False(camera.isScreenDark);
        Assert.Equal(0, titleShows.shows);
    }

    [Fact]
    public void Every_showing_starts_again_at_the_first_part()
    {
        fe.Show(PanelType.Intro);
        // Waits for the third part so that there is a part number, pictures and, after the tap, a
        // skip flag to be cleared by the next showing.
        Assert.True(fe.RunUntil(() => intro.part == 2, 6000));
        fe.Tap(KeyCode.B);
        fe.Show(PanelType.Intro);
        Assert.False(intro.isSkiped);
        Assert.Equal(0, intro.part);
        Assert.False(intro.bkg1!.activeSelf || intro.wexmoor!.activeSelf || intro.bkg2!.activeSelf);
        Assert.True(fe.RunUntil(() => intro.printLine.IsActive(), 60));
        Assert.Equal(Line("Intro01"), intro.current);
    }
}
