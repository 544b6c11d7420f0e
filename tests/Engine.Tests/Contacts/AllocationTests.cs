/*
 * Guards the cost and the correctness of contact steps and queries. Each allocation test first
 * runs the work so that lists reach their size, then reads the thread's allocated bytes around
 * many repeats and expects no growth. Other checks make sure the measured work was really done.
 * The last test compares the sweep with a plain check of every pair.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Contacts;

public class AllocationTests
{
    sealed class StayCounter : Component
    {
        public int stays;
        public override void OnContactStay(Collider self, Collider other) => stays++;
    }

    [Fact]
    public void Two_hundred_colliders_all_in_contact_step_without_allocating()
    {
        var scene = new Scene("Crowd");
        var counters = new List<StayCounter>();
        for (int i = 0; i < 200; i++)
        {
            var go = scene.CreateObject("c" + i);
            // The grid is 20 by 10 at a spacing of 0.05, so centres are at most 0.95 and 0.45
            // apart and every box overlaps every other. Triggers, plain boxes and view notices are
            // mixed so that the measured steps cover them together.
            go.position = new Vector3((i % 20) * 0.05f, (i / 20) * 0.05f, 0);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = i % 2 == 0;
            if (i % 10 == 0) go.AddComponent<ViewNotice>();
            counters.Add(go.AddComponent<StayCounter>());
        }
        scene.contacts.viewBounds = Bounds2.FromMinMax(new Vector2(-5, -5), new Vector2(5, 5));
        // These steps get the first contacts and list growth out of the way; all 19900 pairs must
        // be touching before the count starts.
        scene.FixedSteps(3);
        Assert.Equal(200 * 199 / 2, scene.contacts.touchingPairCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) scene.contacts.Step();
        // Read before the asserts, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each collider has 199 partners, so 50 steps bring at least 9950 calls. The steps before
        // the count may add more.
        Assert.All(counters, c => Assert.True(c.stays >= 50 * 199));
    }

    [Fact]
    public void Queries_allocate_nothing_once_their_lists_have_grown()
    {
        var scene = new Scene("Queries");
        for (int i = 0; i < 50; i++)
        {
            var go = scene.CreateObject("c" + i);
            go.position = new Vector3(i * 0.5f, 0, 0);
            go.AddComponent<BoxCollider>();
        }
        scene.CreateObject("area").AddComponent<PolygonCollider>().SetPoints(new(0, -1), new(30, -1), new(0, 1));
        var hits = new List<RayHit>();
        var found = new List<Collider>();
        void Query()
        {
            scene.contacts.RayCastAll(new Vector2(-1, 0), Vector2.UnitX, 100f, hits);
            scene.contacts.OverlapPoint(new Vector2(3, 0), found);
            scene.contacts.OverlapBox(Bounds2.FromMinMax(new Vector2(0, -1), new Vector2(10, 1)), found);
        }
        Query();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The ray along y = 0 meets the 50 boxes and the triangle. The number is 51 after 21 runs,
        // so each call refills the list and does not append to it.
        Assert.Equal(51, hits.Count);
    }

    [Fact]
    public void The_sweep_finds_exactly_the_pairs_a_full_comparison_finds()
    {
        var scene = new Scene("Random");
        // The fixed seed makes a failure repeatable; the assert message names the round and the
        // pair.
        var random = new Random(1234);
        var boxes = new List<BoxCollider>();
        for (int i = 0; i < 60; i++)
        {
            var box = scene.CreateObject("b" + i).AddComponent<BoxCollider>();
            box.size = new Vector2(0.2f + (float)random.NextDouble(), 0.2f + (float)random.NextDouble());
            boxes.Add(box);
        }
        for (int round = 0; round < 20; round++)
        {
            foreach (var b in boxes)
            {
                b.gameObject.position = new Vector3((float)random.NextDouble() * 8, (float)random.NextDouble() * 4, 0);
                // Switches off about one box in ten each round, so pairs also have to end or begin
                // without a move.
                b.enabled = random.Next(10) != 0;
            }
            scene.contacts.Step();
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    // The slow but simple answer: both enabled and bounds overlapping, for all
                    // 1770 pairs.
                    bool expected = boxes[i].enabled && boxes[j].enabled && boxes[i].bounds.Overlaps(boxes[j].bounds);
                    Assert.True(expected == scene.contacts.IsTouching(boxes[i], boxes[j]), "round " + round + ": " + i + "," + j);
                }
        }
    }
}
