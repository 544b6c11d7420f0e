namespace JusticeRoad.Game;

/// <summary>A scene event in a stage file: the action and the name of its target.</summary>
public sealed class SceneEventData
{
    public SceneAction action;
    public string target = "";
    public int value;
}
