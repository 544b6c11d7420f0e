/*
 * Tests a CharacterSfx component holding a 20-slot bank in which only Jump and SpecialAttack have
 * clips. Play takes a slot or a clip with a count and an interval, and the tests read the outcome
 * from the voices that AudioRig records and from isLooping. The saved volume and the bank are set
 * before the object is activated, because the component takes them up as it starts.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>A fighter's sound bank: slots, one-shots and timed repeats.</summary>
[Collection(AudioBackendCollection.name)]
public sealed class CharacterSfxTests : IDisposable
{
    readonly AudioRig rig = new();
    readonly CharacterSfx sfx;
    readonly AudioClip jump = AudioRig.Clip("Jump", 0.3f);
    readonly AudioClip shout = AudioRig.Clip("Shout", 0.5f);

    public CharacterSfxTests()
    {
        rig.saved.SetFloat(nameof(GameSaveType.SoundVolume), 0.6f);
        GameObject go = rig.scene.CreateObject("Fighter", active: false);
        go.AddComponent<AudioSource>();
        sfx = go.AddComponent<CharacterSfx>();
        sfx.sfxes = new AudioClip?[20];
        sfx.sfxes[(int)CharacterSfxType.Jump] = jump;
        sfx.sfxes[(int)CharacterSfxType.SpecialAttack] = shout;
        go.SetActive(true);
        rig.Run(AudioRig.frame);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// None, an empty slot inside the bank, the first index past its 20 slots, and one far beyond.
    /// </summary>
    [Theory]
    [InlineData(CharacterSfxType.None)]
    [InlineData(CharacterSfxType.Dead)]
    [InlineData((CharacterSfxType)20)]
    [InlineData((CharacterSfxType)99)]
    public void A_slot_that_is_none_empty_or_beyond_the_bank_plays_nothing(CharacterSfxType type)
    {
        Assert.Null(sfx.Play(type, 1, 0f));
        Assert.Empty(rig.voices);
    }

    [Fact]
    public void A_one_shot_overlaps_the_sounds_already_playing_at_the_saved_volume()
    {
        Assert.Same(jump, sfx.Play(CharacterSfxType.Jump, 1, 0f));
        rig.Run(0.1);
        // A count of 0 plays the sound once, just as 1 does.
        sfx.Play(CharacterSfxType.Jump, 0, 0f);
        // The first 0.3 s clip is only 0.1 s in, so both voices sound together.
        Assert.Equal(2, rig.voices.Count(v => v.voice.isPlaying));
        Assert.All(rig.voices, v => Assert.Equal(0.6f, v.voice.volume, 3));
        Assert.True(sfx.IsPlaying());
        sfx.Stop();
        Assert.False(sfx.IsPlaying());
    }

    [Fact]
    public void Three_plays_without_an_interval_follow_the_clips_length_and_the_loop_flag_clears_after_the_third()
    {
        double start = rig.seconds;
        sfx.Play(shout, 3, 0f);
        Assert.True(sfx.isLooping);
        // The third play runs from 1.0 s to 1.5 s, so the flag is read at 1.45 s and again at 1.55
        // s.
        rig.Run(1.45);
        Assert.True(sfx.isLooping);
        rig.Run(0.1);
        Assert.False(sfx.isLooping);
        // Rounding to tenths takes out the delay of waiting for the next frame.
        List<double> starts = rig.Starts(shout).ConvertAll(s => Math.Round(s - start, 1));
        Assert.Equal(new[] { 0.0, 0.5, 1.0 }, starts);
    }

    [Fact]
    public void Repeats_keep_their_interval_and_stopping_the_loop_ends_them()
    {
        sfx.Play(CharacterSfxType.Jump, 10, 0.2f);
        rig.Run(0.5);
        sfx.StopLoop();
        rig.Run(3);
        // Plays fall at 0, 0.2 and 0.4 s; the stop at 0.5 s cancels the other seven.
        Assert.Equal(3, rig.Starts(jump).Count);
        Assert.False(sfx.isLooping);
    }
}
