namespace JusticeRoad.Engine;

/// <summary>Contact detection between the colliders of one scene.</summary>
public sealed class ContactSystem
{
    readonly Scene scene;
    internal ContactSystem(Scene scene) => this.scene = scene;

    internal void Step() { }
    internal void OnObjectDestroyed(GameObject go) { }
}
