/*
 * Writes three players' health bar sizes and fills beside their avatars' health to the test
 * output, after 300 frames of a three-player stage. With no assertion, it fails only when
 * something throws.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Course;
using Xunit.Abstractions;
namespace JusticeRoad.Game.Tests.Looks;
public sealed class TmpProbeTests(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        using var world = new GameWorld(StageContent.Load(), PanelType.Stage, players: 3);
        world.Frames(300);
        for (int i = 0; i < 3; i++)
        {
            var p = world.hud.threePlayerPanels[i]!;
            var a = world.registry.players[i].avatar!;
            o.WriteLine($"{i}: frame {p.hpMaxBar!.size} fill {p.hpBar!.fill} hp {a.hp}/{a.maxHp} row {world.registry.players[i].GetLevel()?.maxHp} lvl {world.registry.players[i].level} width {p.width}");
        }
    }
}
