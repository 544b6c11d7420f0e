using JusticeRoad.Engine;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>Slum 3 from the game's own file at Normal: Skarrow is its boss, the first enemy there
/// at the start, and his death sends his thugs off and opens the stage's end.</summary>
public sealed class SlumBossTests
{
    readonly ITestOutputHelper output;

    public SlumBossTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Slum_3_is_cleared_through_Skarrow_by_the_scripted_player_at_Normal()
    {
        StageTemplate slum3 = StageContent.LoadStage(StageContent.defaultFolder, "Slum-3", null)!;
        using var world = new Course.GameWorld(new StageContent { rounds = new[] { new Round(slum3) } }, PanelType.Stage);
        world.config.level = GameLevel.Normal;
        App.random.Seed(5);
        AvatarController player() => world.registry.players[0].avatar!;
        // The stage opens on the fall-in and Skarrow's talk, which is skipped.
        Assert.True(world.RunUntil(() =>
        {
            if (world.hud.state == HudState.Talk) TalkPanel.inst?.OnSkipped();
            return world.stage != null && !world.ui.isChanging && !world.game.isInDrama && player().controlType == AvatarControlType.Player;
        }, 3000));
        AvatarController? boss = world.registry.GetGang(Gang.Crowfang).FirstOrDefault();
        Assert.NotNull(boss);
        Assert.Equal(CharacterType.Skarrow, boss!.uiName);
        Assert.True(world.registry.IsBoss(boss));

        var driver = new BossFighter(player(), world.registry);
        var thugs = new HashSet<AvatarController>();
        int frames = 0;
        while (frames < 60 * 300 && ScriptedPlayerStanding(boss))
        {
            driver.Drive();
            world.Frames(1);
            frames++;
            foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang)) if (e != boss) thugs.Add(e);
            Assert.NotEqual(PanelType.GameOver, world.ui.current);
        }
        output.WriteLine("Skarrow beaten in " + (frames / 60f).ToString("0.0") + " s, " + thugs.Count + " thugs came");
        Assert.True(boss.hp < 0, "Skarrow stands at " + boss.hp);
        // His thugs still standing walk off; with the gang gone the stage's end plays and the area is clear.
        Assert.True(world.RunUntil(() => world.log.Contains("All stages clear!") || world.ui.current == PanelType.Map, 60 * 60),
            "the stage's end follows the boss's death");
        Assert.All(thugs, t => Assert.DoesNotContain(t, world.registry.allAvatars));
    }

    static bool ScriptedPlayerStanding(AvatarController e) => Props.ScriptedPlayer.IsStanding(e);
}
