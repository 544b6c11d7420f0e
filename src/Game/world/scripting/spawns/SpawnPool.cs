using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Copies of spawn templates (a wave's fighters, its barrels) made when a stage loads,
/// switched off, so sending a wave copies nothing. A copy taken is numbered as if it were made
/// at that moment, so it ranks in the frame exactly as a fresh copy would; when a pool runs dry
/// a fresh copy is made. What is left when the stage goes waits for the next one, whose waves
/// mostly send the same fighters; copies of templates that went with the stage go too.</summary>
public sealed class SpawnPool
{
    readonly Scene scene;
    readonly Dictionary<GameObject, Stack<GameObject>> ready = new(ReferenceEqualityComparer.Instance);

    public SpawnPool(Scene scene) => this.scene = scene;

    /// <summary>Copies waiting for <paramref name="template"/>.</summary>
    public int CountOf(GameObject template) => ready.TryGetValue(template, out var stack) ? stack.Count : 0;

    /// <summary>Makes copies of <paramref name="template"/> until <paramref name="count"/> wait.</summary>
    public void Reserve(GameObject template, int count)
    {
        if (!ready.TryGetValue(template, out var stack)) ready[template] = stack = new Stack<GameObject>(count);
        while (stack.Count < count) stack.Push(ReadyAhead(scene.Clone(template, null, template.position, active: false)));
    }

    /// <summary>What a copy makes when it first comes into play and that depends on nothing but
    /// itself is made now: a fighter's tables, a barrel's drop rows and pieces, room for its colliders.</summary>
    GameObject ReadyAhead(GameObject copy)
    {
        copy.GetComponent<AvatarController>()?.ReadyAhead();
        if (copy.GetComponent<Barrier>() is { } b)
        {
            if (b.legacy != null) b.legacy.droppedObjs = LegacyBuilder.Copy(b.legacy.droppedObjs);
            b.breakVfx?.Prepare();
        }
        scene.contacts.MakeRoomFor(copy);
        return copy;
    }

    /// <summary>A switched-off copy of <paramref name="template"/> at <paramref name="position"/>.</summary>
    public GameObject Take(GameObject template, System.Numerics.Vector3 position)
    {
        GameObject? go = null;
        if (ready.TryGetValue(template, out var stack))
            while (stack.Count > 0 && go == null)
            {
                GameObject next = stack.Pop();
                if (next.IsAlive()) go = next;
            }
        if (go == null) return scene.Clone(template, null, position, active: false);
        scene.Renumber(go);
        go.position = position;
        return go;
    }

    /// <summary>Destroys the copies waiting for templates that are gone, and forgets those templates.</summary>
    public void DropGone()
    {
        gone.Clear();
        foreach (var (template, stack) in ready)
        {
            if (template.IsAlive()) continue;
            while (stack.Count > 0) scene.Destroy(stack.Pop());
            gone.Add(template);
        }
        foreach (GameObject template in gone) ready.Remove(template);
    }

    readonly List<GameObject> gone = new();
}
