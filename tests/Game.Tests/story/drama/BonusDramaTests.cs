using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Story;

/// <summary>The bonus stage on the game's own last Park stage: its opening after the boss, the
/// prize by the share of barrels broken, who gets it and how often, and the waits that must end.</summary>
public sealed class BonusDramaTests : IDisposable
{
    readonly Ui.HudTexts texts = new();
    GameWorld world = null!;
    readonly List<string> infos = new();
    readonly Dictionary<int, int> dropsAt = new();
    readonly HashSet<Item> seen = new();

    public void Dispose()
    {
        world?.Dispose();
        texts.Dispose();
    }

    Stage stage => world.stage!;
    Drama bonusEnd = null!;

    void Start(int players = 1, int seed = 3)
    {
        StageContent all = StageContent.Load();
        world = new GameWorld(new StageContent { rounds = new[] { new Round(all.rounds[(int)Area.Park - 1].stages[2]) } }, PanelType.Stage, players);
        App.random.Seed(seed);
        // The stage opens on the players' walk to Kazran and his talk, which is skipped.
        Assert.True(world.RunUntil(() => world.stage != null && world.hud.state == HudState.Talk, 3000));
        TalkPanel.inst!.OnSkipped();
        Assert.True(world.RunUntil(() => !world.ui.isChanging && !world.game.isInDrama && !world.camera.isFading, 300));
        Assert.Equal(Area.Park, stage.area);
        bonusEnd = stage.bonusEnd!;
    }

    IEnumerable<AvatarController> Players()
    {
        for (int i = 0; i < world.config.player; i++)
            if (world.registry.players[i].avatar is { } a) yield return a;
    }

    /// <summary>A dropper per player slot above a point on the road in the middle of the screen.</summary>
    void GiveDroppers(float dropTime = 2.5f)
    {
        float x = world.camera.x;
        var objs = new GameObject?[3];
        var poses = new GameObject?[3];
        for (int j = 0; j < 3; j++)
        {
            var at = new Vector3(x - 2f + 2f * j, -2.6f, -2.6f);
            poses[j] = world.scene.CreateObject("Point" + j, bonusEnd.gameObject);
            poses[j]!.position = at;
            objs[j] = world.scene.CreateObject("Dropper" + j, bonusEnd.gameObject);
            objs[j]!.position = at;
            objs[j]!.AddComponent<LegacySys>().dropTime = dropTime;
        }
        bonusEnd.objs = objs;
        bonusEnd.poses = poses;
    }

    /// <summary>The bonus step as if its barrels were done: <paramref name="broken"/> of 20 broken.</summary>
    void EndBonusWith(int broken)
    {
        BarrelGenerator g = stage.bonusStep!.gameObject.GetComponentInChildren<BarrelGenerator>()!;
        g.generateNum = 20;
        g.breakCount = broken;
        stage.OnBonusClear();
    }

    /// <summary>Frames until the map shows, noting every info line and every item that appears.</summary>
    int RunToMap(int limit = 4000)
    {
        int frames = 0;
        while (world.ui.current != PanelType.Map && frames < limit)
        {
            world.Frames(1);
            frames++;
            string line = world.hud.info?.text ?? "";
            if (world.hud.state == HudState.Info && (infos.Count == 0 || infos[^1] != line)) infos.Add(line);
            foreach (Item item in world.registry.GetItems())
            {
                // A pick-up punch may break the stage's crate beside a drop point: only prizes count.
                if (item.type != bonusEnd.bonusReward || !seen.Add(item)) continue;
                int slot = (int)MathF.Round((item.gameObject.position.X - world.camera.x + 2f) / 2f);
                dropsAt[slot] = dropsAt.GetValueOrDefault(slot) + 1;
            }
        }
        Assert.Equal(PanelType.Map, world.ui.current);
        return frames;
    }

    [Fact]
    public void After_the_boss_the_area_notice_stands_then_everyone_is_healed_and_the_bonus_step_opens_to_the_players()
    {
        Start(2);
        foreach (AvatarController a in Players()) a.hp = a.maxHp / 3;
        stage.KillAllEnemies();
        Assert.True(world.RunUntil(() => stage.end!.isPlaying, 2000));
        Assert.True(world.RunUntil(() => world.hud.state == HudState.Info, 60));
        Assert.Equal("STAGE 2 CLEAR", world.hud.info!.text.Split('\n')[0]);
        Assert.All(Players(), a => Assert.Equal(AvatarControlType.Drama, a.controlType));
        world.Frames(60 * 6 + 40);
        Assert.Equal("BONUS STAGE", world.hud.info!.text);
        Assert.All(Players(), a => Assert.Equal(a.maxHp, a.hp));
        Assert.False(stage.bonusStep!.gameObject.activeSelf);
        world.Frames(60 * 4 + 10);
        Assert.True(stage.bonusStep!.gameObject.activeSelf);
        Assert.True(world.game.isBonusStarted);
        Assert.Equal(HudState.Bonus, world.hud.state);
        Assert.Equal(BgmType.Bonus, Bgm.inst!.current);
        Assert.All(Players(), a => Assert.Equal(AvatarControlType.Player, a.controlType));
        // The cut scene plays on through the bonus stage.
        Assert.True(stage.end!.isPlaying);
        Assert.True(world.game.isInDrama);
    }

    [Theory]
    [InlineData(7, ItemType.None)]
    [InlineData(8, ItemType.Soda)]
    [InlineData(11, ItemType.Cake)]
    [InlineData(13, ItemType.Apple)]
    [InlineData(15, ItemType.Meat)]
    [InlineData(17, ItemType.Heart)]
    [InlineData(19, ItemType.Bag)]
    [InlineData(20, ItemType.Robot)]
    public void The_prize_follows_the_share_of_barrels_broken_and_is_dropped_and_picked_up(int broken, ItemType prize)
    {
        Start();
        GiveDroppers();
        EndBonusWith(broken);
        int frames = RunToMap();
        Assert.Equal(prize, bonusEnd.bonusReward);
        if (prize == ItemType.None)
        {
            Assert.Equal(new[] { "NO BONUS" }, infos);
            Assert.Empty(seen);
            // 4 s of the notice, half a second of battle, then the fade to the map.
            Assert.InRange(frames, 270, 270 + 2 * 16 + 20);
            return;
        }
        Assert.Equal(prize == ItemType.Robot ? "PERFECT!" : infos[0], infos[0]);
        Assert.StartsWith("Brask GOT  ", infos[^1]);
        Assert.Equal(1, seen.Count(i => i.type == prize));
        Assert.Equal(1, dropsAt.GetValueOrDefault(0));
        Assert.True(world.log.lines.Contains("readyCount 1/1"), string.Join("\n", world.log.lines.Where(l => !l.Contains("find key"))));
        // What was dropped was picked up on the spot.
        Assert.DoesNotContain(world.registry.GetItems(), i => i.type == prize);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void Only_the_champion_among_several_players_gets_a_second_prize_shown_after_both_landed(int players, int championSlot)
    {
        Start(players);
        GiveDroppers();
        for (int j = 0; j < players; j++) world.registry.players[j].bonusPoint = j == championSlot ? 9 : 2;
        EndBonusWith(12);
        RunToMap();
        for (int j = 0; j < players; j++)
            Assert.Equal(players > 1 && j == championSlot ? 2 : 1, dropsAt.GetValueOrDefault(j));
        Assert.Equal(players > 1, world.log.lines.Contains((PlayerConsole)championSlot + " is champion!"));
        Assert.Equal(players > 1 ? 1 : 0, infos.Count(l => l.EndsWith(" X2", StringComparison.Ordinal)));
        Assert.Equal(players > 1 ? players + 1 : 1, seen.Count);
        Assert.DoesNotContain(world.registry.GetItems(), i => i.type == bonusEnd.bonusReward);
    }

    [Fact]
    public void With_three_players_of_whom_one_is_lost_only_the_two_alive_slots_get_drops()
    {
        Start(3);
        GiveDroppers();
        PlayerData lost = world.registry.players[1];
        lost.life = 0;
        lost.avatar!.hp = -1;
        lost.avatar.gameObject.SetActive(false);
        EndBonusWith(12);
        RunToMap();
        Assert.Equal(1, dropsAt.GetValueOrDefault(0));
        Assert.Equal(0, dropsAt.GetValueOrDefault(1));
        Assert.Equal(1, dropsAt.GetValueOrDefault(2));
    }

    [Fact]
    public void A_missing_dropper_or_a_prize_that_never_lands_holds_the_area_at_most_six_hundred_steps()
    {
        Start();
        GiveDroppers(dropTime: 100000f);
        EndBonusWith(12);
        int frames = RunToMap(3000);
        Assert.Contains(world.log.lines, l => l.Contains("never landed"));
        // 600 steps of waiting, the 3 s "got" notice, a short walk and pick-up, the fade.
        Assert.InRange(frames, 600 + 180, 600 + 180 + 300);
    }

    [Fact]
    public void Without_droppers_the_area_is_still_cleared()
    {
        Start();
        bonusEnd.objs = Array.Empty<GameObject?>();
        EndBonusWith(12);
        RunToMap(1500);
        Assert.Contains(world.log.lines, l => l.Contains("no item dropper for player slot 0"));
    }

    [Fact]
    public void A_fighter_who_cannot_reach_his_prize_holds_the_area_at_most_six_hundred_steps()
    {
        Start();
        GiveDroppers();
        // The point lies far past the stage's end: no walk gets there.
        bonusEnd.poses[0]!.position = new Vector3(400f, -2.6f, -2.6f);
        EndBonusWith(12);
        int frames = RunToMap(3000);
        Assert.Contains(world.log.lines, l => l.Contains("reached the prizes"));
        Assert.InRange(frames, 600 + 180, 600 + 180 + 200);
    }
}
