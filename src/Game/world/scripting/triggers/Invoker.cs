using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A list of scene events that another scene event runs.</summary>
public class Invoker : Component
{
    public List<SceneEvent> eventFunc = new();

    public void InvokeFunc() => SceneEvent.RunAll(eventFunc);
}
