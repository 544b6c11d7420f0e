namespace JusticeRoad.Game;

/// <summary>An invoker of a step file: a named list of scene events.</summary>
public sealed class InvokerData
{
    public string name = "";
    public List<SceneEventData> eventFunc = new();
}
