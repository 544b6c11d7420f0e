/*
 * Loads each listed stage file and, for every step after the first, opens a new world on that
 * step, beats whatever appears frame by frame, and expects the step number to change within 6000
 * frames.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Props;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Steps of the game's own Slum files that hold on their scripting: each clears however
/// fast the player beats what comes.</summary>
public sealed class SlumStepTests : IDisposable
{
    PropWorld w = null!;

    public void Dispose() => w?.Dispose();

    [Theory]
    [InlineData("Slum-1")]
    [InlineData("Slum-2")]
    [InlineData("Slum-3")]
    public void Every_step_clears_when_each_enemy_falls_the_moment_it_comes(string file)
    {
        StageData data = ContentJson.Load<StageData>(Path.Combine(StageContent.defaultFolder, file + ".json"))!;
        for (int step = 1; step < data.steps.Length; step++)
        {
            data.currentStep = step;
            // Dispose runs once per test case, so each pass must release the previous step's world
            // itself.
            w?.Dispose();
            w = new PropWorld(data);
            Stage stage = w.stage;
            int frames = 0;
            for (; frames < 6000 && stage.currentStep == step; frames++)
            {
                if (w.registry.GetGang(Gang.Crowfang).Exists(CharacterManager.IsAvatarAlive)) stage.KillAllEnemies();
                // Killing enemies doesn't touch barriers flagged isCountMission, so these are
                // destroyed separately.
                foreach (Barrier b in w.registry.GetAllBarriers()) if (b.isCountMission) b.gameObject.Destroy();
                w.Frames(1);
            }
            Assert.True(stage.currentStep != step, file + " step " + step + " never cleared");
        }
    }
}
