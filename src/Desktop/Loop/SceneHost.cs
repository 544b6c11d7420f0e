using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Keeps the scene being played and carries out the game's requests between frames:
/// a reload, a load by name or index, quitting.</summary>
public sealed class SceneHost
{
    readonly SceneDirectory directory;
    int currentIndex = -1;

    public Scene scene { get; private set; } = null!;

    public SceneHost(SceneDirectory directory) => this.directory = directory;

    public string sceneName => currentIndex >= 0 ? directory.NameAt(currentIndex) : "";

    /// <summary>Builds the first scene, or the one named by <see cref="startScene"/>.</summary>
    public void Start() => Load(startScene != null && directory.IndexOf(startScene) is int i and >= 0 ? i : 0);

    /// <summary>The scene to start in instead of the first; checked by the program beforehand.</summary>
    public string? startScene;

    public bool HasScene(string name) => directory.IndexOf(name) >= 0;

    /// <summary>Builds the current scene again from the start, as a reload does.</summary>
    public void Restart() => Load(Math.Max(0, currentIndex));

    /// <summary>Call after each frame. False when the game asked to quit.</summary>
    public bool ApplyRequests()
    {
        if (App.quitRequested) return false;
        if (App.TakePendingSceneLoad() is not { } request) return true;
        int index = request.kind switch
        {
            SceneLoadKind.Reload => currentIndex,
            SceneLoadKind.ByName => directory.IndexOf(request.name ?? ""),
            _ => request.index < directory.count ? request.index : -1,
        };
        if (index < 0) Log.Warning("No scene " + (request.name ?? request.index.ToString()) + " to load; staying in " + sceneName + ".");
        else Load(index);
        return !App.quitRequested;
    }

    void Load(int index)
    {
        if (scene != null) TearDown(scene);
        currentIndex = index;
        scene = directory.Build(index);
        scene.MakeCurrent();
        Input.AttachTo(scene);
    }

    /// <summary>Destroys every object of the scene being left, so their disable and destroy
    /// hooks run (sources stop their sounds, say); an empty frame carries out the destroys.</summary>
    static void TearDown(Scene old)
    {
        old.onSampleInput = null;
        var roots = old.rootObjects;
        for (int i = 0; i < roots.Count; i++) old.Destroy(roots[i]);
        old.Frame(0f);
    }
}
