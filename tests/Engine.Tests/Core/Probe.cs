/*
 * Records the hooks a scene calls, as "tag.hook" entries in call order, so that tests can compare
 * whole sequences. Several probes can be given one list and different tags to show their order
 * relative to each other.
 */
using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Probe : Component
{
    public List<string> journal = new();
    public string tag = "p";
    public int order;
    public Probe? buddy;
    public List<int> numbers = new();

    public override int updateOrder => order;
    void Note(string hook) => journal.Add(tag + "." + hook);

    public override void Awake() => Note("awake");
    public override void OnEnable() => Note("enable");
    public override void Start() => Note("start");
    public override void FixedUpdate() => Note("fixed");
    public override void Update() => Note("update");
    public override void LateUpdate() => Note("late");
    public override void OnDisable() => Note("disable");
    public override void OnDestroy() => Note("destroy");

    public IEnumerator Ticker(Func<object?> wait, List<double> at)
    {
        // The loop has no end of its own, so ticks stop only when the routine is stopped. The time
        // is noted before each wait, and wait is asked anew every round.
        while (true)
        {
            at.Add(scene.time.unscaledTime);
            yield return wait();
        }
    }
}
