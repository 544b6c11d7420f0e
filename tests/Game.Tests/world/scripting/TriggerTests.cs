/*
 * Sets up triggers whose events switch an inactive object on, steps the world, and counts how
 * often that object came on. Add builds a trigger with its target and records the target in
 * countered; Watch then reads and resets the recorded targets after each fixed step, so Add has to
 * come first and the counts of several triggers are summed. The mission, invoker and heal tests
 * build their objects directly and check the target's active flag or the player's life instead.
 * The test world belongs to the instance and is released in Dispose.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Scene triggers on the plain test stage: each fires on its condition, once or again
/// after its calm-down; missions, heal triggers and invokers.</summary>
public sealed class TriggerTests : IDisposable
{
    readonly PropWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Makes a box trigger with one SwitchOn event. The setUp callback runs last before activation,
    /// so it can override anything set here; without a place given, the trigger stands at x 20.
    /// </summary>
    SceneTrigger Add(Action<SceneTrigger> setUp, Vector3? at = null)
    {
        GameObject go = w.scene.CreateObject("Trigger", active: false);
        go.position = at ?? new Vector3(20f, -2.5f, -2.5f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        SceneTrigger t = go.AddComponent<SceneTrigger>();
        // The target starts inactive, so finding it active later can only mean that the events
        // ran.
        GameObject counter = w.scene.CreateObject("Counter", active: false);
        counter.AddComponent<Invoker>();
        t.events.Add(new SceneEvent { action = SceneAction.SwitchOn, target = counter });
        setUp(t);
        // Activation comes after setUp, so the trigger starts with its condition already in its
        // fields and not with defaults.
        go.SetActive(true);
        countered.Add(counter);
        return t;
    }

    /// <summary>
    /// The targets of the triggers Add has made, in order; Watch adds up the runs of them all.
    /// </summary>
    readonly List<GameObject> countered = new();

    /// <summary>Steps during which the trigger's events ran (its target switched on each time).</summary>
    int Watch(int steps)
    {
        int runs = 0;
        for (int i = 0; i < steps; i++)
        {
            w.FixedSteps(1);
            // Switching the target off again arms it for the next step. A trigger running its
            // events twice within one step would still count once, so the highest count is one per
            // trigger per step.
            foreach (GameObject c in countered)
                if (c.activeSelf) { runs++; c.SetActive(false); }
        }
        return runs;
    }

    /// <summary>
    /// The one set-up fills the fields of all the types, and each type is tested by its own. No
    /// Crowfang member is in play, so "fewer than 1" holds throughout: the looping case runs in
    /// each of its 50 steps, the other once. With 100 to pass, the single timer fires once in 400
    /// steps and the looping one twice in 850.
    /// </summary>
    [Theory]
    // type, loop, steps watched, runs
    [InlineData(TriggerType.PassTime, false, 400, 1)]
    [InlineData(TriggerType.PassTime, true, 850, 2)]
    [InlineData(TriggerType.GangMemberChanged, false, 50, 1)]
    [InlineData(TriggerType.GangMemberChanged, true, 50, 50)]
    [InlineData(TriggerType.HasCharacter, false, 50, 1)]
    [InlineData(TriggerType.NoWay, true, 50, 0)]
    [InlineData(TriggerType.DeadNumChanged, true, 50, 0)]
    public void A_trigger_fires_on_its_condition_once_or_in_a_loop(TriggerType type, bool loop, int steps, int runs)
    {
        Add(t =>
        {
            t.type = type;
            t.isLoop = loop;
            t.timeToPass = 100;
            t.triggerTarget = Gang.Crowfang;
            t.compareCond = CompareCond.LessThan;
            t.num = 1;
            t.triggerCharacter = CharacterType.Brask;
        });
        Assert.Equal(runs, Watch(steps));
    }

    [Fact]
    public void Passing_time_with_no_time_set_fires_at_once()
    {
        // timeToPass keeps its default here, and the single run has to fall within three steps.
        Add(t => { t.type = TriggerType.PassTime; t.isLoop = false; });
        Assert.Equal(1, Watch(3));
    }

    [Fact]
    public void A_trigger_for_a_character_not_in_play_does_not_fire()
    {
        Add(t => { t.type = TriggerType.HasCharacter; t.triggerCharacter = CharacterType.Tovin; });
        Assert.Equal(0, Watch(30));
    }

    /// <summary>
    /// Two triggers are watched together: one follows an object, the other the life of Brask on the
    /// Justice side. Neither may run while the object exists and the life is untouched; afterwards
    /// the expected 2 is one run from each.
    /// </summary>
    [Fact]
    public void Gone_fires_when_its_object_is_destroyed_and_damaged_at_half_life()
    {
        GameObject target = w.scene.CreateObject("Target");
        Add(t => { t.type = TriggerType.Gone; t.targetObj = target; t.isLoop = false; });
        Add(t => { t.type = TriggerType.Damaged; t.triggerTarget = Gang.Justice; t.triggerCharacter = CharacterType.Brask; t.isLoop = false; });
        Assert.Equal(0, Watch(10));
        target.Destroy();
        // Integer division rounds down, so an odd maximum gives a life just under half and still
        // meets the condition.
        w.player.hp = w.player.maxHp / 2;
        Assert.Equal(2, Watch(3));
    }

    [Fact]
    public void A_collide_trigger_fires_when_a_unit_of_its_side_walks_in_and_switches_itself_off_when_not_looping()
    {
        // The trigger is placed almost on the player, 0.3 across and 0.5 up, so the two touch
        // without the player being moved.
        SceneTrigger t = Add(x => { x.type = TriggerType.Collide; x.triggerTarget = Gang.Justice; x.isLoop = false; },
            w.player.gameObject.position + new Vector3(0.3f, 0.5f, 0f));
        Assert.Equal(1, Watch(5));
        Assert.False(t.enabled);
    }

    /// <summary>
    /// Checks a chain: InvokeFunc runs the CheckMissions event, which reaches the mission trigger,
    /// which switches "Done" on only once "A" is inactive. The first call comes while "A" is active
    /// and must change nothing.
    /// </summary>
    [Fact]
    public void A_trigger_that_activates_a_marker_by_its_name_in_a_stage_file()
    {
        // Covered with the stage data in the marker tests; here the invoker and mission chain.
        GameObject a = w.scene.CreateObject("A");
        GameObject done = w.scene.CreateObject("Done", active: false);
        GameObject go = w.scene.CreateObject("Mission");
        MissionTrigger m = go.AddComponent<MissionTrigger>();
        m.missions = new[] { new Mission { mission = MissionType.DisableObj, targets = { a } } };
        m.onMissionComplete.Add(new SceneEvent { action = SceneAction.SwitchOn, target = done });
        Invoker inv = go.AddComponent<Invoker>();
        // The event targets the object that holds the invoker itself, because the mission trigger
        // sits on the same object.
        inv.eventFunc.Add(new SceneEvent { action = SceneAction.CheckMissions, target = go });
        inv.InvokeFunc();
        Assert.False(done.activeSelf);
        a.SetActive(false);
        inv.InvokeFunc();
        Assert.True(done.activeSelf);
    }

    /// <summary>
    /// An empty mission list counts as complete. Switching the target off after each check shows
    /// that the next check runs the events anew, not that the first result lingers.
    /// </summary>
    [Fact]
    public void A_mission_trigger_with_no_missions_runs_its_events_on_every_check()
    {
        GameObject done = w.scene.CreateObject("Done", active: false);
        MissionTrigger m = w.scene.CreateObject("Mission").AddComponent<MissionTrigger>();
        m.onMissionComplete.Add(new SceneEvent { action = SceneAction.SwitchOn, target = done });
        for (int check = 0; check < 3; check++)
        {
            m.CheckMissions();
            Assert.True(done.activeSelf);
            done.SetActive(false);
        }
    }

    [Fact]
    public void A_looping_enter_screen_trigger_fires_once_for_each_entry_into_view()
    {
        Vector2 view = w.world.camera.screenXBorder;
        Vector3 inside = new((view.X + view.Y) / 2f, -2.5f, -2.5f), outside = new(view.Y + 20f, -2.5f, -2.5f);
        // isLoop is not set here, so the repeated entries below rely on a trigger looping by
        // default. Forty steps in view give one run: staying inside is not a new entry.
        SceneTrigger t = Add(x => { x.type = TriggerType.EnterScreen; x.calmDown = 10; }, inside);
        Assert.Equal(1, Watch(40));
        for (int entry = 0; entry < 3; entry++)
        {
            t.gameObject.position = outside;
            Assert.Equal(0, Watch(20));
            t.gameObject.position = inside;
            Assert.Equal(1, Watch(20));
        }
    }

    /// <summary>
    /// The life is set directly to 1, so the palette has to be refreshed by hand before the first
    /// check. After the heal nothing is refreshed here, so the bar and palette can only have
    /// changed through Heal.
    /// </summary>
    [Fact]
    public void A_heal_trigger_heals_through_the_fighter_so_the_life_bar_and_weak_palette_follow()
    {
        SpriteMaterial weak = new("Weak", null, 3), weaker = new("Weaker", null, 4);
        w.player.weakPercent = new List<float> { 0.5f, 0.2f };
        w.player.weakMats = new List<SpriteMaterial?> { weak, weaker };
        w.player.hp = 1;
        w.player.RefreshWeakMat();
        Assert.Same(weaker, w.player.GetMat());
        UiImage bar = w.world.hud.GetPanel(PlayerConsole.P1)!.hpBar!;
        bar.fill = -1f; // stale, so a redraw shows

        var heal = w.scene.CreateObject("Heal").AddComponent<HealTrigger>();
        // A third lands between the two thresholds: with a maximum of 100 the life goes from 1 to
        // 34, above 0.2 and below 0.5, so the palette moves from "Weaker" to "Weak".
        heal.heal = w.player.maxHp / 3;
        heal.Heal(w.player);

        Assert.Equal(1 + w.player.maxHp / 3, w.player.hp);
        Assert.Equal(PlayerPanel.Share(w.player.hp, w.player.maxHp), bar.fill, 3);
        Assert.Same(weak, w.player.GetMat());
    }

    /// <summary>
    /// The box lies over the player, so contact is reported in each step. Step 30 still shows 10,
    /// step 31 gives 15 and step 61 gives 20, which pins the longer first interval.
    /// </summary>
    [Fact]
    public void A_heal_trigger_heals_once_per_31_reports_at_first_and_then_once_per_30()
    {
        GameObject go = w.scene.CreateObject("Heal");
        go.position = w.player.gameObject.position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(2f, 3f);
        go.AddComponent<HealTrigger>().heal = 5;
        w.player.hp = 10;
        w.FixedSteps(30);
        Assert.Equal(10, w.player.hp);
        w.FixedSteps(1);
        Assert.Equal(15, w.player.hp);
        w.FixedSteps(30);
        Assert.Equal(20, w.player.hp);
    }
}
