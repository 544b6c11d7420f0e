namespace JusticeRoad.Engine;

/// <summary>Opts its object in to <see cref="Component.OnLeftView"/>: once each time the bounds of the
/// object's enabled colliders (its children's included) go from touching the camera's view to wholly
/// outside it. One per object.</summary>
public sealed class ViewNotice : Component
{
    /// <summary>Whether the object touched the view at the last check.</summary>
    public bool inView { get; internal set; }

    public override void Awake() => scene.contacts.Register(this);

    public override void OnCopied(Component source) => inView = false;
}
