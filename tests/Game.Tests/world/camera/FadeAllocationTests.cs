using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Course;

/// <summary>Fades run on pooled records: to dark and back, overlapping or cut short, they make
/// nothing once warm, and each caller's end handler runs once, in its own fade.</summary>
public sealed class FadeAllocationTests : IDisposable
{
    readonly GameWorld world = new();
    int darks, ends;
    readonly Action onDark, onEnd;

    public FadeAllocationTests()
    {
        onDark = () => darks++;
        onEnd = () => ends++;
    }

    public void Dispose() => world.Dispose();

    /// <summary>A fade to dark, one back that starts while it runs, and one to dark killed halfway.</summary>
    void Fades()
    {
        CameraManager camera = world.camera;
        camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
        world.FixedSteps(8);
        camera.CrossFromDark(onEnd, CameraManager.fadeStageSteps);
        world.FixedSteps(24);
        camera.CrossToDark(onDark, CameraManager.fadeStageSteps);
        world.FixedSteps(6);
        world.scene.tweens.KillTarget(camera);
        world.FixedSteps(2);
        camera.SetDark(false);
    }

    [Fact]
    public void Fades_to_and_from_dark_overlapping_or_killed_allocate_nothing_once_warm()
    {
        Fades();
        Assert.Equal((1, 1), (darks, ends));
        Assert.False(world.camera.isFading);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Fades();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((2, 2), (darks, ends));
        Assert.False(world.camera.isFading);
    }
}
