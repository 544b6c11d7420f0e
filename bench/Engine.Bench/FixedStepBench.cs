/*
 * Measures the cost of one fixed step in a crowded scene. Setup builds the scene once and runs ten
 * steps, so the first contacts are over before measuring. The benchmark then advances that same
 * scene one step per call, and its state carries over between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Bench;

/// <summary>One fixed step of a busy scene: 2,000 running tweens and 200 colliders all touching.</summary>
[MemoryDiagnoser]
public class FixedStepBench
{
    Scene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.minimumLevel = LogLevel.Warning;
        scene = new Scene("Bench");
        for (int i = 0; i < 200; i++)
        {
            var go = scene.CreateObject("box" + i);
            // Centres span only 0 to 1.99 on x, less than the box width of 4, so every pair
            // overlaps.
            go.position = new Vector3(i * 0.01f, 0f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector2(4f, 4f);
            box.isTrigger = i % 2 == 0;
            go.AddComponent<ContactCounter>();
        }
        var movers = new GameObject[100];
        for (int i = 0; i < movers.Length; i++) movers[i] = scene.CreateObject("mover" + i);
        float value = 0f;
        for (int i = 0; i < 2000; i++)
        {
            // Only even movers are picked, so 50 of them carry 20 move tweens each; endless loops
            // keep the count at 2,000.
            if (i % 2 == 0)
                scene.tweens.Move(movers[i % movers.Length], new Vector3(5f, 1f, 0f), 1000f).SetLoops(-1, LoopType.Yoyo);
            else
                scene.tweens.To(() => value, v => value = v, 10f, 1000f).SetLoops(-1, LoopType.Yoyo);
        }
        for (int i = 0; i < 10; i++) scene.Frame(GameTime.fixedDeltaTime);
    }

    /// <summary>A frame of exactly one fixed step.</summary>
    [Benchmark]
    public void OneFixedStep() => scene.Frame(GameTime.fixedDeltaTime);

    sealed class ContactCounter : Component
    {
        public int stays;
        public override void OnContactStay(Collider self, Collider other) => stays++;
    }
}
