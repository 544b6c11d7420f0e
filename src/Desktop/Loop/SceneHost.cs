using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Keeps the scene being played and carries out the game's requests between frames:
/// a reload, a load by name or index, quitting.</summary>
public sealed class SceneHost
{
    readonly SceneDirectory directory;
    readonly int firstIndex;
    int currentIndex = -1;

    public Scene scene { get; private set; } = null!;

    /// <summary>Starts on the named scene, or on the directory's first when the name is null.</summary>
    public SceneHost(SceneDirectory directory, string? firstScene = null)
    {
        this.directory = directory;
        firstIndex = firstScene == null ? 0 : Math.Max(0, directory.IndexOf(firstScene));
    }

    public string sceneName => currentIndex >= 0 ? directory.NameAt(currentIndex) : "";

    /// <summary>Builds the first scene.</summary>
    public void Start() => Load(firstIndex);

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
