namespace JusticeRoad.Game.Art;

/// <summary>The slot names of one kind of palette row (figures, stages, effects) in slot order, so
/// designer data can name a slot and code can use its number. Slot 0 is always transparent.</summary>
public sealed class SlotLayout
{
    public readonly string name;
    readonly string[] names;

    public SlotLayout(string name, params string[] names)
    {
        this.name = name;
        this.names = names;
    }

    public int count => names.Length;

    public string NameOf(int slot) => slot >= 0 && slot < names.Length ? names[slot] : slot.ToString();

    /// <summary>The slot's number, or -1 for a name the layout doesn't have.</summary>
    public int IndexOf(string slotName) => Array.IndexOf(names, slotName);
}
