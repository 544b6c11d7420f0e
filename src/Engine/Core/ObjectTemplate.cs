namespace JusticeRoad.Engine;

/// <summary>A factory that builds a fresh object from designer data. Build runs while the new
/// object is still inactive, so awake hooks see the finished object.</summary>
public abstract class ObjectTemplate
{
    public string name = "";
    public abstract void Build(GameObject root);
}

/// <summary>A template given as a build delegate.</summary>
public sealed class DelegateTemplate : ObjectTemplate
{
    readonly Action<GameObject> build;
    public DelegateTemplate(string name, Action<GameObject> build) { this.name = name; this.build = build; }
    public override void Build(GameObject root) => build(root);
}
