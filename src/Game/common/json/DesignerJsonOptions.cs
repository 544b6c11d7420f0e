namespace JusticeRoad.Game;

/// <summary>What one family of designer files asks of <see cref="DesignerJsonReader"/> beyond the
/// strict reading every file gets.</summary>
public sealed class DesignerJsonOptions
{
    /// <summary>A typed entry's <c>kind</c> may stand anywhere in its object, not only first.</summary>
    public bool kindAnywhere;

    /// <summary>Turns the serializer's complaint (path, first sentence) into the designer's words;
    /// none keeps it as it is.</summary>
    public Func<string, string, (string path, string message)?>? rewrite;
}
