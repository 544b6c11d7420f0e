using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>The scenes the program can load, by name and by index in the order they were added;
/// the first is the one the program starts with.</summary>
public sealed class SceneDirectory
{
    readonly List<(string name, Func<Scene> build)> scenes = new();

    public SceneDirectory Add(string name, Func<Scene> build)
    {
        scenes.Add((name, build));
        return this;
    }

    public int count => scenes.Count;
    public string NameAt(int index) => scenes[index].name;

    public int IndexOf(string name) => scenes.FindIndex(s => s.name == name);

    public Scene Build(int index) => scenes[index].build();
}
