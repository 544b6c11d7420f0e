/*
 * Checks which prize a stage gives for the share of its bonus barrels that were broken. Each case
 * builds a stage from a template, writes the counts straight into the barrel generators and asks
 * the stage to judge at once, so no frames run. A stage built without a bonus step must answer
 * None.
 */
namespace JusticeRoad.Game.Tests.Course;

public sealed class BonusPrizeTests : IDisposable
{
    readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0, 20, ItemType.None)]
    [InlineData(7, 20, ItemType.None)]   // 0.35: the bound belongs to the lower prize
    [InlineData(8, 20, ItemType.Soda)]
    [InlineData(9, 20, ItemType.Soda)]   // 0.45
    [InlineData(10, 20, ItemType.Cake)]
    [InlineData(11, 20, ItemType.Cake)]  // 0.55
    [InlineData(12, 20, ItemType.Apple)]
    [InlineData(13, 20, ItemType.Apple)] // 0.65
    [InlineData(15, 20, ItemType.Meat)]  // 0.75
    [InlineData(17, 20, ItemType.Heart)] // 0.85
    [InlineData(18, 20, ItemType.Bag)]
    [InlineData(19, 20, ItemType.Bag)]   // 0.95
    [InlineData(20, 20, ItemType.Robot)]
    [InlineData(0, 0, ItemType.Robot)]   // no barrels: the share is undefined, the best prize
    public void The_prize_follows_the_share_of_barrels_broken(int broken, int made, ItemType prize)
    {
        StageData data = TestStages.Data(bonus: true);
        data.bonusStep!.barrelWaves = new() { new BarrelGeneratorData(), new BarrelGeneratorData() };
        Stage stage = world.scene.Instantiate(TestStages.Template(data), null, default, active: true).GetComponent<Stage>()!;
        BarrelGenerator[] waves = { stage.bonusStep!.bgs[0]!, stage.bonusStep.bgs[1]! };
        // The counts are split over two waves, with the odd one going to the second, so the right
        // prize comes only from their sum. For 7 of 20 the waves hold 3 of 10 and 4 of 10; the
        // second alone would be a share of 0.4, which earns Soda.
        waves[0].generateNum = made / 2;
        waves[1].generateNum = made - made / 2;
        waves[0].breakCount = broken / 2;
        waves[1].breakCount = broken - broken / 2;

        Assert.Equal(prize, stage.JudgeBonusReward());
        Assert.Contains(broken + "/" + made, world.log.lines);
    }

    [Fact]
    public void A_stage_without_a_bonus_step_gives_no_prize()
    {
        Stage stage = world.scene.Instantiate(TestStages.Template(TestStages.Data()), null, default).GetComponent<Stage>()!;
        Assert.Equal(ItemType.None, stage.JudgeBonusReward());
    }
}
