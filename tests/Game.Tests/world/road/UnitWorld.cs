using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

/// <summary>A scene with a game controller, a stage on a road and a camera, for unit tests. The
/// managers' single instances are cleared when it is disposed.</summary>
public class UnitWorld : IDisposable
{
    public const float step = GameTime.fixedDeltaTime;

    public readonly Scene scene = new("UnitWorld");
    public readonly GameController controller;
    public readonly Stage stage;
    public readonly CameraManager camera;
    public Road road;

    public UnitWorld()
    {
        controller = scene.CreateObject("GameController").AddComponent<GameController>();
        camera = scene.CreateObject("Camera").AddComponent<CameraManager>();
        SetScreen(-8f, 8f);
        stage = scene.CreateObject("Stage").AddComponent<Stage>();
        road = stage.gameObject.AddComponent<Road>();
        stage.road = road;
        controller.currentStage = stage;
    }

    public void SetScreen(float left, float right)
    {
        camera.screenXBorder = new Vector2(left, right);
        camera.walkScreenXBorder = new Vector2(left + 0.5f, right - 0.5f);
        camera.width = right - left;
    }

    public RoadZone UseRoadZone(Vector2 topWidth, Vector2 bottomWidth)
    {
        var zone = stage.gameObject.AddComponent<RoadZone>();
        zone.topWidth = topWidth;
        zone.bottomWidth = bottomWidth;
        stage.road = road = zone;
        return zone;
    }

    /// <summary>A unit standing on the ground at (x, z), with a small body box at its feet.</summary>
    public T AddUnit<T>(float x, float z, string name = "Unit") where T : Unit, new()
    {
        var go = scene.CreateObject(name);
        go.position = new Vector3(x, z, z);
        var unit = go.AddComponent<T>();
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector2(0.4f, 0.2f);
        box.offset = new Vector2(0f, 0.1f);
        unit.cld = box;
        return unit;
    }

    public Unit AddUnit(float x, float z, string name = "Unit") => AddUnit<Unit>(x, z, name);

    public static float Seconds(int steps) => steps * step;

    public virtual void Dispose()
    {
        GameController.inst = null;
        CameraManager.inst = null;
        VfxManager.inst = null;
    }
}
