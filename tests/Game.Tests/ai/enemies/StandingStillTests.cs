/*
 * Runs the stage world frame by frame in one long test and compares player 1's hp with the
 * previous frame's to notice blows. Each blow's shooter and kind are collected, along with the
 * enemies present during step 1. After the loop, the totals are logged before the assertions, so a
 * failed run still shows its figures.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using Xunit.Abstractions;

namespace JusticeRoad.Game.Tests.Ai;

/// <summary>The real game on Slum 1 at Normal, player 1 pressing nothing and no credits to go on
/// with: the enemies fight him until every life is gone, and the game ends.</summary>
public sealed class StandingStillTests : IDisposable
{
    readonly GameWorld world = new(StageContent.Load(), PanelType.Stage);
    readonly ITestOutputHelper output;

    public StandingStillTests(ITestOutputHelper output)
    {
        this.output = output;
        world.config.level = GameLevel.Normal;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use, so it follows whatever avatar the slot holds, or null.
    /// </summary>
    AvatarController? player => world.registry.players[0].avatar;

    [Fact]
    public void A_player_who_stands_still_is_beaten_by_every_enemy_of_the_first_step_and_the_game_ends()
    {
        // Once this holds, the stage and avatar dereferenced below are non-null.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && player?.controlType == AvatarControlType.Player, 3000));
        world.config.creditsLeft = 0;
        Stage stage = world.stage!;
        var stepEnemies = new HashSet<AvatarController>();
        var hitters = new HashSet<AvatarController>();
        var blows = new Dictionary<string, int>();
        int lastHp = player!.hp, frames = 0, lives = world.registry.players[0].life;
        Projectile? lastHit = null;
        // The cap is 54,000 frames, 900 s at 60 a second; a game that never ends then fails the
        // GameOver assertion instead of looping on.
        for (; frames < 60 * 900 && world.ui.current != PanelType.GameOver; frames++)
        {
            world.Frames(1);
            AvatarController? p = player;
            if (p == null) continue;
            foreach (AvatarController e in world.registry.GetGang(Gang.Crowfang)) if (stage.currentStep == 1) stepEnemies.Add(e);
            // Only a drop counts: 100 to 80 is one blow, even if several hits landed in that
            // frame, while a rise merely resets lastHp.
            if (p.hp < lastHp && p.lastHit != null && (p.lastHit != lastHit || p.hp < lastHp))
            {
                Projectile hit = p.lastHit;
                if (hit.shooter != null) hitters.Add(hit.shooter);
                // A skill hit without a shooter, or not among its final skill's attacks, counts as
                // a special move.
                string kind = hit.type == AttackType.Skill
                    ? (hit.shooter?.comboFinalSkill is { } fin && Array.IndexOf(fin.enableAttacks, hit) >= 0 ? "finisher" : "special move")
                    : hit.type.ToString().ToLowerInvariant();
                blows[kind] = blows.GetValueOrDefault(kind) + 1;
                lastHit = hit;
            }
            lastHp = p.hp;
        }
        string figures = $"player 1 lasted {frames} frames ({frames / 60f:0.0} s) over {lives} lives; blows that hurt him: "
            + string.Join(", ", blows.OrderByDescending(b => b.Value).Select(b => b.Key + " " + b.Value))
            + $"; {hitters.Count} fighters hit him, {stepEnemies.Count} came in the first step";
        output.WriteLine(figures);
        Log.Info(figures);

        Assert.Equal(PanelType.GameOver, world.ui.current);
        Assert.Equal(0, world.registry.players[0].life);
        Assert.NotEmpty(stepEnemies);
        // Equality works both ways: a hitter from outside the first step fails it too.
        Assert.True(hitters.SetEquals(stepEnemies), "every enemy of the first step hit him: " + figures);
    }
}
