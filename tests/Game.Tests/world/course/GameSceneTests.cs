/*
 * Builds the game scene through GameSceneBuilder and loads stage files through StageContent, then
 * checks the managers, stage data and sprites that come out. The constructor opens SaveManager on
 * in-memory preferences and resets App with 3 before a test body runs; Dispose reverses this and
 * clears the managers' static inst fields, which would otherwise outlive the test. Problems in the
 * content reach the tests through the captured log, so several checks look for log lines, or for
 * their absence, instead of exceptions.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>The game scene as the program builds it, and the stage files it reads.</summary>
public sealed class GameSceneTests : IDisposable
{
    readonly MemoryPreferences saved = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Stays null until Folder() has run, so Dispose deletes a directory only when the test made
    /// one.
    /// </summary>
    string? folder;

    public GameSceneTests()
    {
        SaveManager.Open(saved);
        App.Reset(3);
    }

    public void Dispose()
    {
        log.Dispose();
        SaveManager.Close();
        App.Reset();
        if (folder != null) Directory.Delete(folder, recursive: true);
        // These fields are static and xUnit makes a new instance of the class per test, so a
        // manager left here would leak into the next one. The check that Hud.inst is null before
        // the stage panel shows, for example, needs a clean start.
        GameController.inst = null;
        CharacterManager.inst = null;
        StageManager.inst = null;
        CameraManager.inst = null;
        UiController.inst = null;
        Hud.inst = null;
        Bgm.inst = null;
        Sfx.inst = null;
        ItemManager.inst = null;
        VfxManager.inst = null;
        ModeSetting.inst = null;
    }

    [Fact]
    public void The_managers_register_in_order_the_registry_before_the_controller_before_the_hud()
    {
        // The counter is static and may already hold builds from earlier tests, so the check
        // compares the difference and not an absolute count.
        int builds = NarrativeConfig.builds;
        Scene scene = GameSceneBuilder.Build(TestStages.Story(1), null);

        Assert.Equal(builds + 1, NarrativeConfig.builds);
        // The wake order is checked through the log: a message containing "not up yet" must not
        // have been captured while the scene was built.
        Assert.False(log.Contains("not up yet"));
        // The HUD wakes with the stage panel, after the controller it reads the settings through.
        Assert.Null(Hud.inst);
        UiController.inst!.GetPanel(PanelType.Stage)!.SetActive(true);
        Assert.Same(GameController.inst!.config, Hud.inst!.config);
        Assert.Equal(3, CharacterManager.inst!.players.Count);
        Assert.Equal(PanelType.Stage, UiController.inst!.current);
        Assert.NotNull(StageManager.inst);
        Assert.NotNull(CameraManager.inst);
        Assert.NotNull(Bgm.inst);
        Assert.NotNull(Sfx.inst);
        Assert.Equal(GameSceneBuilder.sceneName, scene.name);
    }

    [Fact]
    public void The_story_file_lists_three_stages_per_area_and_only_those_of_Slum_and_Park_exist()
    {
        StageContent content = StageContent.Load();

        Assert.Equal(5, content.rounds.Length);
        Assert.All(content.rounds, r => Assert.Equal(3, r.stages.Length));
        var slum = Assert.IsType<StageTemplate>(content.rounds[0].stages[0]);
        Assert.IsType<StageTemplate>(content.rounds[0].stages[1]);
        Assert.IsType<StageTemplate>(content.rounds[0].stages[2]);
        Assert.All(content.rounds[1].stages, s => Assert.IsType<StageTemplate>(s));
        // A stage that does not exist keeps its place as a null entry. Round 2 still has three
        // slots, so stage indexes stay valid.
        Assert.Null(content.rounds[2].stages[0]);
        Assert.Null(content.bossRush);
        // Faults in stage files are logged with the prefix "Content", as the faulty-file test
        // below shows. Its absence here means the null stages above count as missing, not as
        // broken.
        Assert.False(log.lines.Exists(l => l.StartsWith("Content", StringComparison.Ordinal)));

        StageData d = slum.data;
        Assert.Equal(4, d.steps.Length);
        Assert.Equal(-4f, d.steps[0].x);
        Assert.Single(d.holes);
        Assert.Equal((BgmType.Stage01Start, BgmType.Stage01Loop), (d.start, d.loop));
        Assert.Equal(Drama.DramaType.Stage1_1Clear, d.end!.type);
        Assert.Equal("Slum", d.art);
    }

    /// <summary>
    /// The Guid in the name keeps runs from sharing a directory. Call it once per test: the field
    /// remembers one path, and a second call would leave the first directory undeleted.
    /// </summary>
    string Folder()
    {
        folder = Path.Combine(Path.GetTempPath(), "jr-stages-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Pairs a faulty file with the JSON path that must be reported. With one step the valid
    /// currentStep is 0, so 2 gives $.currentStep; a fault inside a list carries its index, as in
    /// $.holes[0].safePoses.
    /// </summary>
    [Theory]
    [InlineData("""{ "steps": [{ "x": 0 }], "currentStep": 0, "colour": 3 }""", "$.colour")]
    [InlineData("""{ "area": "Moon" }""", "$.area")]
    [InlineData("""{ "steps": [], "currentStep": 0 }""", "$.steps")]
    [InlineData("""{ "steps": [{ "x": 0 }], "currentStep": 2 }""", "$.currentStep")]
    [InlineData("""{ "steps": [{ "x": 0 }], "currentStep": 0, "camRange": [1] }""", "$.camRange")]
    [InlineData("""{ "steps": [{ "x": 0 }], "currentStep": 0, "holes": [{ "safePoses": [[1, 2]] }] }""", "$.holes[0].safePoses")]
    public void A_faulty_stage_file_is_reported_with_its_path_and_left_out(string json, string path)
    {
        string dir = Folder();
        File.WriteAllText(Path.Combine(dir, "Bad.json"), json);

        Assert.Null(StageContent.LoadStage(dir, "Bad", null));
        // Matches the start of the line, so the wording after the path may change freely. The
        // captured lines are the failure message, which shows what was reported instead.
        Assert.True(log.lines.Exists(l => l.StartsWith("Content Bad.json " + path, StringComparison.Ordinal)), string.Join("\n", log.lines));
    }

    [Fact]
    public void The_Slum_stage_is_on_screen_with_its_layers_and_the_camera_at_step_0()
    {
        Scene scene = GameSceneBuilder.Build();
        // Sixty frames of 1/60 s make one second, by which time the stage must exist and the
        // opening fade must have ended; the checks for fade 0 and an undarkened screen depend on
        // it.
        for (int i = 0; i < 60; i++) scene.Frame(GameWorld.frame);

        Stage stage = GameController.inst!.currentStage!;
        Assert.Equal(Area.Slum, stage.area);
        Assert.Equal(0f, CameraManager.inst!.x);
        Assert.Equal(-4f, CameraManager.inst.screenXBorder.X);
        Assert.False(CameraManager.inst.isScreenDark);
        Assert.Equal(0f, ScreenEffects.inst.fade);
        var drawn = new List<SpriteRenderer>();
        // Both searches fill the same list, because the sprites checked below hang partly under
        // the stage and partly under the camera.
        stage.gameObject.GetComponentsInChildren(drawn);
        CameraManager.inst.gameObject.GetComponentsInChildren(drawn);
        Assert.Contains(drawn, r => r.sprite?.name == StageArt.buildings && r.isDrawn);
        Assert.Contains(drawn, r => r.sprite?.name == StageArt.road && r.isDrawn);
        // The sky must sit two levels below the camera object, so it travels with the camera
        // instead of scrolling with the stage.
        Assert.Contains(drawn, r => r.sprite?.name == StageArt.sky && r.isDrawn && r.gameObject.parent!.parent == CameraManager.inst.gameObject);
        Assert.Contains(drawn, r => r.gameObject.name == "Pit" && r.isDrawn);
        Assert.Single(CharacterManager.inst!.GetGang(Gang.Justice));
        Assert.Empty(log.lines.FindAll(l => l.Contains("Error", StringComparison.Ordinal) || l.StartsWith("Content", StringComparison.Ordinal)));
    }
}
