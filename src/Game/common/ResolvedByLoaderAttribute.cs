namespace JusticeRoad.Game;

/// <summary>Marks a designer record's field that has no twin on its component because the loader
/// resolves it itself (a name of another entry, a placement, a nested record built apart), so
/// <see cref="DesignerCopy"/> leaves it alone without a report.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResolvedByLoaderAttribute : Attribute
{
}
