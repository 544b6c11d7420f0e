using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A spawn marker of a step. It waits switched off until its step opens; once spent it
/// destroys itself, and its step no longer waits for it. Its kinds come with the markers.</summary>
public class Symbol : Component
{
    /// <summary>Spends the marker: it leaves the step.</summary>
    public void Spend() => gameObject.Destroy();
}
