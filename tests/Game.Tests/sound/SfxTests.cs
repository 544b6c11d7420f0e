/*
 * Exercises the Sfx component, which plays effects through a fixed array of audio sources. MakeSfx
 * builds a pool of a given size and limit on the rig's scene, and the tests follow which source is
 * chosen and which voices start. A 0.2 s clip stands for effects that finish, and a 10 s clip
 * keeps a source busy for a whole test. Repeats are given in fixed steps and checked against the
 * rig's frame clock.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The pool of effect sources: choosing a source, cutting the oldest, repeats and volumes.</summary>
[Collection(AudioBackendCollection.name)]
public sealed class SfxTests : IDisposable
{
    readonly AudioRig rig = new();
    readonly AudioClip tip = AudioRig.Clip("Tip", 0.2f);
    readonly AudioClip longOne = AudioRig.Clip("Long", 10f);

    public void Dispose() => rig.Dispose();

    Sfx MakeSfx(int pool, int maxSoundNum = 8)
    {
        // Inactive while the pool and its limit are filled in, since the component sets up its
        // sources when it wakes.
        GameObject go = rig.scene.CreateObject("Sfx", active: false);
        Sfx sfx = go.AddComponent<Sfx>();
        sfx.maxSoundNum = maxSoundNum;
        sfx.auses = new AudioSource[pool];
        for (int i = 0; i < pool; i++) sfx.auses[i] = go.AddComponent<AudioSource>();
        sfx.onTip = tip;
        go.SetActive(true);
        rig.Run(AudioRig.frame);
        return sfx;
    }

    [Theory]
    [InlineData(8, 8, 8)]
    [InlineData(5, 8, 5)]
    [InlineData(8, 3, 3)]
    [InlineData(1, 8, 1)]
    public void Only_the_first_sources_up_to_the_limit_are_used(int pool, int maxSoundNum, int used)
    {
        // The number used is the smaller of pool and limit. Twelve long clips start within 1.2 s,
        // so none ends and the later ones must take over a busy source.
        Sfx sfx = MakeSfx(pool, maxSoundNum);
        var sources = new HashSet<AudioSource>();
        for (int i = 0; i < 12; i++)
        {
            sources.Add(sfx.Play(longOne)!);
            rig.Run(0.1);
        }
        Assert.Equal(used, sources.Count);
        for (int i = 0; i < used; i++) Assert.Contains(sfx.auses[i], sources);
    }

    [Fact]
    public void With_every_source_busy_a_new_effect_cuts_the_one_that_has_played_longest()
    {
        Sfx sfx = MakeSfx(8);
        for (int i = 0; i < 8; i++)
        {
            // Source 2 starts first, so it has played longest.
            int order = (i + 2) % 8;
            // The sources are started directly, in the order 2, 3 and on to 7, then 0 and 1, so
            // that the oldest is not simply the first in the array.
            sfx.auses[order].clip = longOne;
            sfx.auses[order].Play();
            rig.Run(0.1);
        }
        // The first voice recorded belongs to source 2, and it must be the one that is cut.
        SilentAudioVoice cut = rig.voices[0].voice;
        AudioSource? chosen = sfx.Play(tip);
        Assert.Same(sfx.auses[2], chosen);
        Assert.False(cut.isPlaying);
        Assert.Same(tip, chosen!.clip);
    }

    [Fact]
    public void A_quiet_source_is_used_before_any_busy_one_is_cut()
    {
        Sfx sfx = MakeSfx(3);
        sfx.Play(longOne);
        sfx.Play(tip);
        // The 0.2 s tip on source 1 is over while source 0 still plays, so source 1 is the first
        // free one.
        rig.Run(0.3);
        Assert.Same(sfx.auses[1], sfx.Play(longOne));
    }

    [Fact]
    public void Repeats_come_every_interval_at_the_first_sources_volume_and_a_stop_cancels_the_rest()
    {
        Sfx sfx = MakeSfx(8);
        sfx.SetVolume(0.7f);
        double start = rig.seconds;
        // A volume of -1 means the first source's volume, here 0.7. The interval of 34 fixed steps
        // is 0.68 s.
        sfx.PlayInLoops(tip, 5, 34, -1f);
        // Ends 0.05 s after the second play is due and well before the third at 1.36 s, so the
        // stop leaves two plays.
        rig.Run(34 * GameTime.fixedDeltaTime + 0.05);
        sfx.StopPlayLoop(tip);
        rig.Run(5);
        List<double> starts = rig.Starts(tip);
        Assert.Equal(2, starts.Count);
        Assert.Equal(0.68, starts[1] - start, 1);
        Assert.All(rig.voices, v => Assert.Equal(0.7f, v.voice.volume, 3));
    }

    [Fact]
    public void All_five_plays_of_the_go_sign_come_34_fixed_steps_apart()
    {
        Sfx sfx = MakeSfx(8);
        double start = rig.seconds;
        sfx.PlayInLoops(tip, 5, 34, -1f);
        rig.Run(4);
        List<double> starts = rig.Starts(tip);
        // The last play is due at 4 x 0.68 = 2.72 s, well inside the 4 s run.
        Assert.Equal(5, starts.Count);
        // Each on the first frame that reaches its time.
        for (int i = 0; i < 5; i++) Assert.InRange(starts[i] - start - i * 34 * GameTime.fixedDeltaTime, -0.001, AudioRig.frame + 0.001);
    }

    [Fact]
    public void Without_an_interval_the_repeats_follow_the_clips_length()
    {
        Sfx sfx = MakeSfx(8);
        double start = rig.seconds;
        // An interval of 0 is replaced by the clip's 0.2 s, so each play starts as the one before
        // it ends.
        sfx.PlayInLoops(tip, 3, 0, 0.5f);
        rig.Run(2);
        List<double> starts = rig.Starts(tip).ConvertAll(s => Math.Round(s - start, 1));
        Assert.Equal(new[] { 0.0, 0.2, 0.4 }, starts);
        Assert.All(rig.voices, v => Assert.Equal(0.5f, v.voice.volume, 3));
    }

    /// <summary>
    /// A count of 0 or less starts one voice that repeats by itself, so only one start is recorded
    /// although it is still playing after 3 s.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(-3, 1, true)]
    public void One_loop_plays_once_and_none_plays_on_until_stopped(int loops, int plays, bool looping)
    {
        Sfx sfx = MakeSfx(8);
        sfx.PlayInLoops(tip, loops, 10, -1f);
        rig.Run(3);
        Assert.Equal(plays, rig.Starts(tip).Count);
        Assert.Equal(looping, sfx.auses[0].isPlaying);
        sfx.StopPlayLoop(tip);
        Assert.False(sfx.auses[0].isPlaying);
        // The loop flag must be cleared as well, or the next effect on this source would repeat
        // without end.
        Assert.False(sfx.auses[0].loop);
    }

    [Fact]
    public void An_effect_at_its_own_volume_leaves_the_sources_volume_as_set()
    {
        Sfx sfx = MakeSfx(2);
        sfx.SetVolume(0.9f);
        AudioSource s = sfx.Play(tip, 0.25f)!;
        Assert.Equal(0.25f, rig.voices[^1].voice.volume, 3);
        // The 0.25 applies only to that one voice; the source keeps 0.9 for the next effect.
        Assert.Equal(0.9f, s.volume);
        rig.Run(0.5);
        sfx.Play(tip);
        Assert.Equal(0.9f, rig.voices[^1].voice.volume, 3);
    }

    [Fact]
    public void The_pool_starts_at_the_saved_sound_volume_and_nothing_is_played_for_an_empty_slot()
    {
        // Saved before the pool is made, because the sources get their volume as the component
        // starts.
        rig.saved.SetFloat(nameof(GameSaveType.SoundVolume), 0.4f);
        Sfx sfx = MakeSfx(3);
        Assert.All(sfx.auses, a => Assert.Equal(0.4f, a.volume));
        // MakeSfx fills only onTip, so this slot is empty: the call returns null and no voice is
        // made.
        Assert.Null(sfx.Play(sfx.onError));
        Assert.Empty(rig.voices);
    }
}
