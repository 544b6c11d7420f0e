/*
 * Puts values straight into the stores, past the SaveManager setters, and reads them back through
 * its accessors. The reads table links a stored key to its accessor, while StoreRaw and ReadRaw
 * pick the store that holds the key. Each test case works on its own SavedStore, which Dispose
 * closes and deletes.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>Stored values a read does not accept: the default is used, one log line names the
/// key, and the stored value is left for the player to keep.</summary>
public sealed class SaveManagerChecksTests : IDisposable
{
    readonly SavedStore saved = new();

    public void Dispose() => saved.Dispose();

    /// <summary>
    /// The keys are the stored names, which can differ from the accessor's: Resolution is read by
    /// SelectedResolution. The delegates put off each read until a test has opened its store and
    /// written the value.
    /// </summary>
    static readonly Dictionary<string, Func<int>> reads = new()
    {
        ["Language"] = () => SaveManager.GameLanguage,
        ["GameLevel"] = () => SaveManager.GameLevel,
        ["FPS"] = () => SaveManager.FPS,
        ["Resolution"] = () => SaveManager.SelectedResolution,
        ["Vsync"] = () => SaveManager.Vsync,
        ["SelectedController2"] = () => SaveManager.SelectedController2P,
        ["StartLife"] = () => SaveManager.StartLife,
        ["StartAvatarLevel"] = () => SaveManager.StartAvatarLevel,
        ["GameGraphic"] = () => SaveManager.GameGraphic,
        ["GameMode"] = () => SaveManager.GameMode,
        ["Version"] = () => SaveManager.GameVersion,
    };

    void StoreRaw(string key, int value)
    {
        // GameLevel is kept in the plain store and the other keys here in the enciphered one; a
        // value put in the wrong store would not be found by its accessor.
        if (key == "GameLevel") saved.store.SetInt(key, value);
        else saved.secure.SetInt(key, value);
    }

    int ReadRaw(string key) => key == "GameLevel" ? saved.store.GetInt(key) : saved.secure.GetInt(key);

    /// <summary>
    /// The columns are key, stored value and expected default. FPS 61 fails although 60 and 75 are
    /// accepted, so the frame rate is checked against a list of values, not a range.
    /// </summary>
    [Theory]
    [InlineData("Language", 31, 0)]
    [InlineData("Language", -1, 0)]
    [InlineData("GameLevel", 6, 2)]
    [InlineData("GameLevel", -1, 2)]
    [InlineData("FPS", 61, 60)]
    [InlineData("FPS", 0, 60)]
    [InlineData("FPS", -1, 60)]
    [InlineData("Resolution", 45, 0)]
    [InlineData("Vsync", 3, 0)]
    [InlineData("SelectedController2", -4, -3)]
    [InlineData("SelectedController2", 7, -3)]
    [InlineData("StartLife", 16, 5)]
    [InlineData("StartLife", -1, 5)]
    [InlineData("StartAvatarLevel", 6, 0)]
    [InlineData("GameGraphic", 3, 0)]
    [InlineData("GameMode", 4, 0)]
    [InlineData("Version", 5, 0)]
    public void A_value_outside_the_accepted_ones_reads_as_the_default_and_stays_stored(string key, int stored, int expected)
    {
        StoreRaw(key, stored);
        using var log = new LogCapture();

        Assert.Equal(expected, reads[key]());
        // The second read must give the same default without adding another log line, which the
        // Single check below confirms.
        Assert.Equal(expected, reads[key]());

        Assert.Single(log.lines, l => l.Contains("Saved " + key + " = " + stored));
        Assert.Equal(stored, ReadRaw(key));
    }

    /// <summary>
    /// Together with the rejected values above, these fix the limits: 30 is the last accepted
    /// Language and 31 the first refused, and StartLife ends at 15.
    /// </summary>
    [Theory]
    [InlineData("FPS", 165)]
    [InlineData("FPS", 75)]
    [InlineData("Language", 30)]
    [InlineData("GameLevel", 0)]
    [InlineData("Resolution", 44)]
    [InlineData("SelectedController2", 6)]
    [InlineData("StartLife", 15)]
    [InlineData("StartAvatarLevel", 5)]
    public void Accepted_values_at_the_edges_read_as_stored(string key, int stored)
    {
        StoreRaw(key, stored);
        using var log = new LogCapture();
        Assert.Equal(stored, reads[key]());
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// NaN compares false with every number, so a check that only asks whether the value is below 0
    /// or above 1 would let it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_volume_outside_0_to_1_reads_as_full(float stored)
    {
        saved.secure.SetFloat("BgmVolume", stored);
        using var log = new LogCapture();
        Assert.Equal(1f, SaveManager.BgmVolume);
        Assert.True(log.Contains("Saved BgmVolume"));
    }

    [Fact]
    public void A_best_result_outside_the_difficulties_reads_as_none()
    {
        saved.secure.SetInt("PassThroughBrask", 9);
        // -1 stands for never finished; the stored 9 lies above Expert, which is 5.
        Assert.Equal(-1, SaveManager.GetMaxPassThrough((int)CharacterType.Brask));
        Assert.Equal(9, saved.secure.GetInt("PassThroughBrask"));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default()
    {
        // The key holds text where the accessor expects a whole number.
        saved.secure.SetString("StartLife", "seven");
        Assert.Equal(5, SaveManager.StartLife);
    }
}
