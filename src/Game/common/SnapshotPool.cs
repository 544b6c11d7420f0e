namespace JusticeRoad.Game;

/// <summary>Reusable copies of a list for walks whose callbacks may change the list. A walk
/// inside a walk takes a second copy; copies are kept for the next walk.</summary>
public sealed class SnapshotPool<T>
{
    readonly Stack<List<T>> free = new();

    public List<T> Rent(List<T> source)
    {
        List<T> copy = free.Count > 0 ? free.Pop() : new List<T>(Math.Max(16, source.Count));
        for (int i = 0; i < source.Count; i++) copy.Add(source[i]);
        return copy;
    }

    public void Return(List<T> copy)
    {
        copy.Clear();
        free.Push(copy);
    }
}
