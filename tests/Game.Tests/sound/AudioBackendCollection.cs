namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The tests that put a backend of their own in the one global audio slot, and the
/// allocation tests that count what each sound played makes, run one at a time: a recording
/// backend swapped in by a neighbour mid-test would record, and allocate for, the other's sounds.</summary>
[CollectionDefinition(name)]
public sealed class AudioBackendCollection
{
    public const string name = "Audio backend";
}
