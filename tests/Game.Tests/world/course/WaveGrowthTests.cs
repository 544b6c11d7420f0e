namespace JusticeRoad.Game.Tests.Course;

/// <summary>How many waves a generator sends at each difficulty. A wave that grows with every
/// difficulty step sends five more at Expert than at Very Easy; the stages' big waves instead
/// stop growing at a chosen difficulty: they do not grow by themselves, and a near-weightless copy
/// of a row for each difficulty step up to the cap takes a wave away below it.</summary>
public sealed class WaveGrowthTests
{
    static EnemyGenerator Wave(int count, bool grows, params GameLevel[] steps)
    {
        var g = new EnemyGenerator { count = count, isMoreWithGameLevel = grows, isDecreaseCountByDifficultyRemove = steps.Length > 0 };
        g.enemies.Add(new Enemy { rate = 0.6f });
        g.enemies.Add(new Enemy { rate = 0.4f });
        foreach (GameLevel step in steps) g.enemies.Add(new Enemy { rate = 0.01f, minDifficulty = step });
        return g;
    }

    [Theory]
    [InlineData(GameLevel.Very_Easy, 0, 0)]
    [InlineData(GameLevel.Easy, 1, 1)]
    [InlineData(GameLevel.Normal, 2, 2)]
    [InlineData(GameLevel.Hard, 3, 3)]
    [InlineData(GameLevel.Very_Hard, 4, 3)]
    [InlineData(GameLevel.Expert, 5, 3)]
    public void A_capped_wave_grows_like_a_plain_one_up_to_its_cap_and_no_further(GameLevel level, int plainCount, int cappedCount)
    {
        EnemyGenerator plain = Wave(0, true), capped = Wave(3, false, GameLevel.Easy, GameLevel.Normal, GameLevel.Hard);
        plain.gameLevel = capped.gameLevel = (int)level;
        plain.ScaleTable();
        capped.ScaleTable();
        Assert.Equal(plainCount, plain.count);
        Assert.Equal(cappedCount, capped.count);
    }

    [Fact]
    public void The_rows_that_count_the_steps_are_all_but_never_drawn()
    {
        EnemyGenerator capped = Wave(3, false, GameLevel.Easy, GameLevel.Normal, GameLevel.Hard);
        capped.gameLevel = (int)GameLevel.Expert;
        capped.ScaleTable();
        float steps = 0f, sum = 0f;
        for (int i = 0; i < capped.enemies.Count; i++)
        {
            sum += capped.enemies[i].rate;
            if (i >= 2) steps += capped.enemies[i].rate;
        }
        Assert.Equal(1f, sum, 3);
        Assert.True(steps < 0.03f, "the step rows take " + steps + " of the draws");
    }
}
