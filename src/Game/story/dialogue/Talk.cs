namespace JusticeRoad.Game;

/// <summary>One dialogue block: lines with inline tags, and optionally a Yes/No choice whose
/// answers lead to further talks.</summary>
public sealed class Talk
{
    public string content = "";
    /// <summary>The choices' labels; the talk box reads the same keys for its own labels.</summary>
    public readonly string[] branchNames = new string[2];
    /// <summary>Element 0 follows Yes, element 1 No; empty means no choice.</summary>
    public Talk[] Branches = Array.Empty<Talk>();

    public Talk()
    {
        branchNames[0] = TextManager.Get("Yes");
        branchNames[1] = TextManager.Get("No");
    }

    public Talk(string content) : this() => this.content = content;
}
