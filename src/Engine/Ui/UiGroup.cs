namespace JusticeRoad.Engine;

/// <summary>Fades a whole branch of the interface: its alpha multiplies every element on its
/// object and below it.</summary>
public sealed class UiGroup : Component
{
    public float alpha = 1f;
}
