/*
 * Loads the sound data the game ships with, unaltered, and checks that it is complete and fast to
 * make. One test goes through the slots, banks and played tracks and allows no log line but the
 * one on timing; the other measures the load time that the library reports itself.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The game's own sound data makes every sound the game asks for, quickly and cleanly.</summary>
public sealed class SoundContentTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// Tracks that must have a song. A track outside this list may be null without failing the
    /// test.
    /// </summary>
    static readonly BgmType[] playedTracks =
    {
        BgmType.Stage01Start, BgmType.Stage01Loop, BgmType.BossStart, BgmType.BossLoop,
        BgmType.StageClear, BgmType.GameOver, BgmType.Continue,
    };

    [Fact]
    public void The_sound_data_loads_without_a_complaint_and_fills_every_slot_bank_and_played_track()
    {
        using var log = new LogCapture();
        SoundLibrary lib = SoundLibrary.Load();
        // The line that reports the time taken is expected, so it is filtered out before the log
        // must be empty.
        Assert.Empty(log.lines.FindAll(l => !l.StartsWith("Sounds made", StringComparison.Ordinal)));
        foreach (string slot in SoundSlots.names) Assert.NotNull(lib.Slot(slot));
        foreach (string bank in lib.bankNames) Assert.All(lib.NamedBank(bank)!, Assert.NotNull);
        foreach (BgmType t in playedTracks) Assert.NotNull(lib.Track(t));
        // Two fighters with different banks must get different jump clips, or the banks would make
        // no audible difference.
        Assert.NotSame(lib.Bank(CharacterType.Gorvath)[(int)CharacterSfxType.Jump], lib.Bank(CharacterType.Tovin)[(int)CharacterSfxType.Jump]);
        // The very same bank object is expected, not an equal copy.
        Assert.Same(lib.NamedBank("Medium"), lib.Bank(CharacterType.Brask));
    }

    [Fact]
    public void Making_every_sound_takes_well_under_a_second()
    {
        // This load is not measured: it takes the cost of first use, such as compiling the
        // methods, out of the timings below.
        SoundLibrary.Load();
        // The fastest of three: a busy machine can stall one making, a slow synthesiser stalls all.
        double best = double.MaxValue;
        for (int i = 0; i < 3; i++) best = Math.Min(best, SoundLibrary.Load().loadMilliseconds);
        output.WriteLine(best.ToString("0.0") + " ms");
        Assert.True(best < 500, best + " ms");
    }
}
