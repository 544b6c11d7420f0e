/*
 * Checks the screens around the end of the game by their clocks: where the robot stands second by
 * second, when each item of the teaser appears, and when a scene load is asked for. The panel
 * tests share a two-player front-end world and a sound log that counts the clips played, while
 * TrailerSceneTests drives a scene built on its own. No scene is really changed: a request left in
 * App.pendingSceneLoad is what the tests wait for and compare. Times are allowed a few frames of
 * slack, since they are only seen at whole frames.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Ui;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The thank-you screen's robot and its way out, the teaser's timetable ending in the game
/// scene, the trailer scene's film, and the translator credits.</summary>
public sealed class ThanksAndTrailerTests : IDisposable
{
    const double frame = 1 / 60.0;
    readonly SoundLog sounds = new();
    readonly FrontEndWorld fe = new(players: 2);

    public void Dispose()
    {
        fe.Dispose();
        sounds.Dispose();
    }

    ThanksPanel thanks => fe.Panel<ThanksPanel>(PanelType.Thanks);
    TrailerPanel trailer => fe.Panel<TrailerPanel>(PanelType.Trailer);

    [Fact]
    public void The_robot_comes_to_the_left_in_a_second_then_wanders_across_every_two_facing_its_way()
    {
        fe.Show(PanelType.Thanks);
        Assert.Equal(BgmType.StageClear, Bgm.inst!.current);
        Assert.False(Bgm.inst.aus!.loop);
        // Showing the panel has already run a frame, so 59 more make the first second. After that
        // the robot needs 120 frames from side to side: at the left at 1 second, in the middle at
        // 2, at the right at 3, and back at the left at 5.
        fe.world.Frames(59);
        Assert.Equal(-ThanksPanel.wander, thanks.robotX, 1);
        fe.world.Frames(60);
        Assert.InRange(thanks.robotX, -1f, 1f);
        Assert.True(thanks.isRobotFlipped);
        // The sprite's flipX is the opposite of isRobotFlipped: false on the way right, true on
        // the way left.
        Assert.False(thanks.robot!.flipX);
        fe.world.Frames(60);
        Assert.Equal(ThanksPanel.wander, thanks.robotX, 1);
        fe.world.Frames(60);
        Assert.False(thanks.isRobotFlipped);
        Assert.True(thanks.robot.flipX);
        Assert.InRange(thanks.robotX, -1f, 1f);
        fe.world.Frames(60);
        Assert.Equal(-ThanksPanel.wander, thanks.robotX, 1);
    }

    [Fact]
    public void Player_1s_Start_fades_out_and_starts_the_game_again_and_player_2s_does_nothing()
    {
        fe.Show(PanelType.Thanks);
        // Player 2's Start. The frames after it are as many as player 1's press is given to bring
        // the load, so a late answer would be seen.
        fe.Tap(KeyCode.KeypadEnter);
        fe.world.Frames(120);
        Assert.Null(App.pendingSceneLoad);
        fe.Tap(KeyCode.B, 0);
        // No request yet: the fade has to run before the load is asked for.
        Assert.Null(App.pendingSceneLoad);
        Assert.True(fe.RunUntil(() => App.pendingSceneLoad != null, 120));
        Assert.Equal(new SceneLoadRequest(SceneLoadKind.ByIndex, null, 0), App.pendingSceneLoad);
    }

    [Fact]
    public void The_teaser_keeps_its_timetable_and_ends_by_loading_the_game_scene()
    {
        // Clips of the log's own, so that each play is counted under its name.
        trailer.phone = sounds.Clip("Phone");
        trailer.remix = sounds.Clip("Remix");
        var named = new Dictionary<string, GameObject?>
        {
            ["title"] = trailer.titleEn, ["full"] = trailer.titleFullEn, ["subtitle"] = trailer.sorvaneEn, ["evo"] = trailer.evoEnAnim,
        };
        for (int i = 0; i < trailer.characters.Length; i++) named["c" + i] = trailer.characters[i];
        // The first time each object is seen on, and the first time it is seen off after that. An
        // object that was never shown gets no hiding time.
        var shownAt = new Dictionary<string, double>();
        var hiddenAt = new Dictionary<string, double>();
        double? yearAt = null, phoneAt = null, remixAt = null;
        fe.Show(PanelType.Trailer);
        // The showing has used up one frame, so the teaser's zero lies one frame back.
        double start = fe.scene.time.time - frame;
        Assert.True(fe.RunUntil(() =>
        {
            double t = fe.scene.time.time - start;
            foreach (var (name, go) in named)
            {
                if (go!.activeSelf && !shownAt.ContainsKey(name)) shownAt[name] = t;
                if (!go.activeSelf && shownAt.ContainsKey(name) && !hiddenAt.ContainsKey(name)) hiddenAt[name] = t;
            }
            // Only the first sighting is kept; the condition stays true on later frames.
            if (trailer.desc!.text == TrailerPanel.year) yearAt ??= t;
            if (sounds.Count("Phone") > 0) phoneAt ??= t;
            if (sounds.Count("Remix") > 0) remixAt ??= t;
            return App.pendingSceneLoad != null;
        }, 3000));
        double end = fe.scene.time.time - start;
        // An event that never came throws here, or at the lookup of its name, so a missing item
        // fails as surely as a late one. It may be up to two frames late but not early.
        void At(double expected, double? actual) => Assert.InRange(actual!.Value, expected - 1e-6, expected + 2 * frame);
        At(0, phoneAt);
        At(3, shownAt["title"]);
        At(6, hiddenAt["title"]);
        At(6, shownAt["full"]);
        At(6, shownAt["subtitle"]);
        At(7.5, hiddenAt["subtitle"]);
        At(8, remixAt);
        // The first eight characters come two seconds apart, from c0 at 10 to c7 at 24.
        for (int i = 0; i < 8; i++) At(10 + 2 * i, shownAt["c" + i]);
        At(26, yearAt);
        At(27, shownAt["c8"]);
        // The last three do not come in index order: c8 at 27, then c10 at 28 and c9 at 29.
        At(28, shownAt["c10"]);
        At(29, shownAt["c9"]);
        At(30, shownAt["evo"]);
        // The load follows three seconds after the logo plus 16 fixed steps, with one more frame
        // allowed than for the other events.
        Assert.InRange(end, 33 + 16 * GameTime.fixedDeltaTime - 1e-6, 33 + 16 * GameTime.fixedDeltaTime + 3 * frame);
        Assert.Equal(new SceneLoadRequest(SceneLoadKind.ByName, GameSceneBuilder.sceneName, -1), App.pendingSceneLoad);
        // Characters are not taken away again as the title is.
        Assert.False(hiddenAt.ContainsKey("c0"));
        Assert.Equal(1, sounds.Count("Phone"));
        Assert.Equal(1, sounds.Count("Remix"));
    }

    [Fact]
    public void The_teaser_runs_once_a_scene_and_Start_does_not_skip_it()
    {
        fe.Show(PanelType.Trailer);
        // Five seconds in, the title stands, as it does from 3 to 6. It must still be there after
        // the press and the second showing, where a teaser begun again would be back before its
        // title.
        fe.world.Frames(5 * 60);
        fe.Tap(KeyCode.B);
        fe.Show(PanelType.Trailer);
        Assert.True(trailer.titleEn!.activeSelf);
        Assert.Null(App.pendingSceneLoad);
    }

    [Fact]
    public void The_evolution_logo_stands_whole_once_its_reveal_has_run()
    {
        LogoReveal reveal = trailer.evoEnAnim!.GetComponent<LogoReveal>()!;
        var wipe = new Sprite(new IndexedImage("Wipe", 2, 2));
        // Four pictures, each standing for hold fixed steps, so the whole logo is due after 4 *
        // hold steps. They must be in place before the teaser switches the reveal on.
        reveal.frames = new Sprite?[] { wipe, wipe, wipe, wipe };
        fe.Show(PanelType.Trailer);
        Assert.True(fe.RunUntil(() => trailer.evoEnAnim.activeSelf, 3000));
        double start = fe.scene.time.time;
        Assert.False(trailer.evoEn!.activeSelf);
        Assert.True(fe.RunUntil(() => trailer.evoEn.activeSelf, 120));
        Assert.InRange(fe.scene.time.time - start, 4 * reveal.hold * GameTime.fixedDeltaTime - 1e-6, 4 * reveal.hold * GameTime.fixedDeltaTime + 2 / 60.0);
    }

    [Theory]
    [InlineData(GameLanguage.Auto, "KIND FRIENDS")]
    [InlineData(GameLanguage.Spanish, "AI")]
    [InlineData(GameLanguage.Polish, "AI")]
    [InlineData(GameLanguage.Italian, "AI")]
    [InlineData(GameLanguage.BelgianFrench, "AI")]
    [InlineData(GameLanguage.Vietnamese, "AI")]
    public void The_translator_table_credits_each_language(GameLanguage language, string credit) =>
        Assert.Equal(credit, TranslatorConfig.GetTranslator(language));
}

/// <summary>The trailer scene on its own: its film plays and the game scene follows its end.</summary>
public sealed class TrailerSceneTests : IDisposable
{
    /// <summary>
    /// App is static: it is reset before the scene is built and again afterwards, so that no load
    /// request passes from one test to another.
    /// </summary>
    public TrailerSceneTests() => App.Reset(3);

    public void Dispose() => App.Reset();

    [Fact]
    public void A_twenty_second_film_loads_the_game_scene_twenty_point_one_seconds_in()
    {
        var frames = new Sprite[40];
        var image = new IndexedImage("Frame", 2, 2, new byte[4]);
        // The frames share one image but are separate sprites, so comparing by reference tells
        // which one is on screen.
        for (int i = 0; i < frames.Length; i++) frames[i] = new Sprite(image);
        // Forty frames at two a second make twenty seconds.
        Scene scene = MobileTrailer.BuildScene(new VideoClip("Film", frames, 2f));
        VideoPlayer player = scene.FindObject("VideoPlayer")!.GetComponent<VideoPlayer>()!;
        int ends = 0;
        player.loopPointReached += _ => ends++;
        double loadedAt = -1;
        // Gives up after 25 seconds; loadedAt then stays at -1 and fails the range check.
        for (int i = 0; i < 60 * 25 && loadedAt < 0; i++)
        {
            scene.Frame(1 / 60f);
            if (App.pendingSceneLoad != null) loadedAt = scene.time.time;
            // By now 301 frames have run, a little over 5 seconds; at two pictures a second that
            // is number 10.
            if (i == 60 * 5) Assert.Same(frames[10], player.target!.sprite);
        }
        // A tenth of a second after the film's end, seen within two frames.
        Assert.InRange(loadedAt, 20.1 - 1e-6, 20.1 + 2 / 60.0);
        Assert.Equal(1, ends);
        Assert.Equal(new SceneLoadRequest(SceneLoadKind.ByName, GameSceneBuilder.sceneName, -1), App.pendingSceneLoad);
    }
}
