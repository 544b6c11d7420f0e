namespace JusticeRoad.Game;

/// <summary>The built-in function a scene trigger runs after its events.</summary>
public enum TriggerEventType
{
    None = 0,
    Cure = 1,
    DropItem = 2,
    CheckScreenClear = 3,
}
