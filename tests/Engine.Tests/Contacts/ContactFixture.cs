/*
 * Shared support for the contact tests: a scene, helpers that fill it, and a component that writes
 * down each contact callback. Box and Polygon put a recorder on every object they make; a test
 * then runs Steps and reads the result through Recorder.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Contacts;

/// <summary>What a component heard, with the fixed step it heard it on.</summary>
public readonly record struct Heard(string phase, string self, string other, long step);

/// <summary>Records every contact and left-view call; optional hooks act inside the callback.</summary>
public sealed class ContactRecorder : Component
{
    // Not readonly: a live copy shares readonly collections with its source.
    public List<Heard> heard = new();
    public int leftView;
    public Action<Collider, Collider>? onEnter, onStay;

    /// <summary>
    /// Read from the scene at each call, so an event carries the index of the step that delivers
    /// it.
    /// </summary>
    long step => scene.time.fixedStepIndex;

    public override void OnContactEnter(Collider self, Collider other)
    {
        // Noted before the hook runs, so the event is kept even if the hook throws or destroys an
        // object.
        heard.Add(new Heard("enter", self.name, other.name, step));
        onEnter?.Invoke(self, other);
    }

    public override void OnContactStay(Collider self, Collider other)
    {
        heard.Add(new Heard("stay", self.name, other.name, step));
        onStay?.Invoke(self, other);
    }

    public override void OnContactExit(Collider self, Collider other) =>
        heard.Add(new Heard("exit", self.name, other.name, step));

    public override void OnLeftView() => leftView++;

    public int Count(string phase) => heard.Count(h => h.phase == phase);
    public int Count(string phase, string other) => heard.Count(h => h.phase == phase && h.other == other);
    public string Phases() => string.Join(",", heard.Select(h => h.phase));
}

/// <summary>A scene with helpers to place boxes and polygons.</summary>
public sealed class ContactFixture
{
    public readonly Scene scene = new("Contacts");

    public ContactSystem contacts => scene.contacts;

    /// <summary>
    /// The position is the centre: with the default size, a box at x 3 covers 2.5 to 3.5.
    /// </summary>
    public BoxCollider Box(string name, float x, float y, float width = 1f, float height = 1f, bool trigger = false)
    {
        var go = scene.CreateObject(name);
        go.position = new Vector3(x, y, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector2(width, height);
        box.isTrigger = trigger;
        go.AddComponent<ContactRecorder>();
        return box;
    }

    /// <summary>
    /// The points are relative to the object, so a point (1, 0) on a polygon placed at x 5 lies at
    /// x 6.
    /// </summary>
    public PolygonCollider Polygon(string name, float x, float y, params Vector2[] points)
    {
        var go = scene.CreateObject(name);
        go.position = new Vector3(x, y, 0f);
        var polygon = go.AddComponent<PolygonCollider>();
        polygon.SetPoints(points);
        go.AddComponent<ContactRecorder>();
        return polygon;
    }

    /// <summary>
    /// Returns a single recorder even if the object has several. The object must have one, since
    /// the result is not checked for null.
    /// </summary>
    public static ContactRecorder Recorder(Collider c) => c.gameObject.GetComponent<ContactRecorder>()!;

    /// <summary>
    /// Changes the position only; recorders hear of it when the next step runs.
    /// </summary>
    public static void MoveTo(Collider c, float x, float y) => c.gameObject.position = new Vector3(x, y, 0f);

    public void Steps(int count) => scene.FixedSteps(count);
}
