namespace JusticeRoad.Engine;

public enum SceneLoadKind { Reload, ByName, ByIndex }

/// <summary>A scene change asked for during a frame; the desktop loop carries it out between frames.</summary>
public readonly record struct SceneLoadRequest(SceneLoadKind kind, string? name, int index)
{
    public static SceneLoadRequest Reload() => new(SceneLoadKind.Reload, null, -1);
    public static SceneLoadRequest Named(string name) => new(SceneLoadKind.ByName, name, -1);
    public static SceneLoadRequest Indexed(int index) => new(SceneLoadKind.ByIndex, null, index);
}
