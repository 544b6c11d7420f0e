using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Small stages for the course of a game: the left edge at x -4 and fight steps every
/// 16 units on a road from -4 to the last step, three birth positions, no art.</summary>
public static class TestStages
{
    public static StageData Data(Area area = Area.Slum, int fightSteps = 3, bool bonus = false)
    {
        var steps = new StepData[fightSteps + 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = new StepData { x = -4f + 16f * i };
        var d = new StageData
        {
            area = area,
            road = new RoadData { width = new[] { -4f, steps[^1].x }, height = new[] { -1f, -4f } },
            playerBornPoses = new[] { new[] { -2.5f, -2.2f }, new[] { -3f, -2.9f }, new[] { -2.2f, -3.6f } },
            steps = steps,
            camRange = new[] { -1f, steps[^1].x },
            // An end without a script of its own: it only clears the stage (or opens the bonus).
            end = Drama.DramaType.Stage4_2Clear,
        };
        if (bonus)
        {
            d.bonusStep = new StepData { x = steps[^1].x, barrelWaves = new() { new BarrelGeneratorData { barrels = { "barriers:Barrel" }, count = 20 } } };
            d.bonusEnd = Drama.DramaType.Bonus2_3Clear;
        }
        return d;
    }

    public static ObjectTemplate Template(StageData data, string name = "Test") => new StageTemplate(name, data, null);

    /// <summary>A story with the given number of stages per area, in area order.</summary>
    public static StageContent Story(params int[] stagesPerArea)
    {
        var rounds = new Round[stagesPerArea.Length];
        for (int a = 0; a < rounds.Length; a++)
        {
            var stages = new ObjectTemplate?[stagesPerArea[a]];
            for (int s = 0; s < stages.Length; s++) stages[s] = Template(Data((Area)(a + 1)), (Area)(a + 1) + "-" + (s + 1));
            rounds[a] = new Round(stages);
        }
        return new StageContent { rounds = rounds };
    }
}
