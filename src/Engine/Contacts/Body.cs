namespace JusticeRoad.Engine;

/// <summary>A body that can sleep: while it sleeps, the colliders on its object take no part in
/// contacts or queries. It never pushes anything.</summary>
public sealed class Body : Component
{
    bool sleeping;

    public bool isAwake => !sleeping;

    /// <summary>Its contacts end (with exits) on the next fixed step.</summary>
    public void Sleep() => sleeping = true;

    /// <summary>Contacts it still overlaps start again (with enters) on the next fixed step.</summary>
    public void WakeUp() => sleeping = false;
}
