using System.Numerics;

namespace JusticeRoad.Game;

/// <summary>A scene trigger of a step file: its place and box, the fields of
/// <see cref="SceneTrigger"/> and its events.</summary>
public sealed class SceneTriggerData
{
    [ResolvedByLoader] public string name = "";
    [ResolvedByLoader] public Vector2 position;
    [ResolvedByLoader] public BoxData box = new() { size = new(1f, 3f) };
    public Gang triggerTarget = Gang.None;
    public CharacterType triggerCharacter = CharacterType.None;
    public TriggerType type = TriggerType.CollideAny;
    public float timeToPass = -1f;
    public int enableDelay;
    public int triggerDelay;
    public float damagedHpPercent = 0.5f;
    [ResolvedByLoader] public string targetObj = "";
    public CompareCond compareCond = CompareCond.Equal;
    public int num;
    [ResolvedByLoader] public List<SceneEventData> events = new();
    public TriggerEventType targetFunction = TriggerEventType.None;
    public bool isLoop = true;
    public int calmDown = 300;
}
