using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The named objects of one stage copy while it is built, and the references to them,
/// resolved once every step is built. A name that names nothing is logged (the file check
/// reports it at load).</summary>
public sealed class StageNames
{
    readonly Dictionary<string, GameObject> objects = new(StringComparer.Ordinal);
    readonly List<Action> pending = new();
    readonly string stage;

    public StageNames(string stage) => this.stage = stage;

    public void Add(string name, GameObject go)
    {
        if (name.Length > 0) objects[name] = go;
    }

    /// <summary>Calls <paramref name="resolve"/> with the object of that name once all are known.</summary>
    public void Refer(string name, Action<GameObject?> resolve)
    {
        if (name.Length == 0) return;
        pending.Add(() =>
        {
            if (!objects.TryGetValue(name, out GameObject? go)) Log.Error("Stage " + stage + ": no object named '" + name + "'.");
            resolve(go);
        });
    }

    public void Resolve()
    {
        foreach (Action a in pending) a();
        pending.Clear();
    }

    public List<SceneEvent> Events(List<SceneEventData> data)
    {
        var list = new List<SceneEvent>(data.Count);
        foreach (SceneEventData d in data)
        {
            var e = new SceneEvent { action = d.action, value = d.value };
            Refer(d.target, go => e.target = go);
            list.Add(e);
        }
        return list;
    }
}
