/*
 * Drives one Bgm component with three silent clips of known length (1 s, 2 s and 1.5 s) and checks
 * what plays when. AudioRig advances the scene and the sound together in 1/60 s frames and notes
 * when each voice starts, so the tests can compare start times and callbacks with clip lengths.
 * Bgm.inst is a static slot held by the first player, and AudioRig clears it on Dispose. The time
 * spans run to just before and just after an expected moment, which leaves room for frame
 * rounding.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The music player on the silent backend's clock: intros, loops, callbacks and volume.</summary>
[Collection(AudioBackendCollection.name)]
public sealed class BgmTests : IDisposable
{
    readonly AudioRig rig = new();
    readonly Bgm bgm;
    readonly AudioClip intro = AudioRig.Clip("Stage03Start", 1f);
    readonly AudioClip loop = AudioRig.Clip("Stage03Loop", 2f);
    readonly AudioClip over = AudioRig.Clip("GameOver", 1.5f);

    public BgmTests()
    {
        bgm = MakeBgm("Music");
        // One frame lets the player finish starting up before a test calls it.
        rig.Run(AudioRig.frame);
    }

    public void Dispose() => rig.Dispose();

    Bgm MakeBgm(string name)
    {
        // Made inactive so that the source and the track table are filled before the component
        // wakes.
        GameObject go = rig.scene.CreateObject(name, active: false);
        Bgm b = go.AddComponent<Bgm>();
        b.aus = go.AddComponent<AudioSource>();
        // The table is indexed by the number of the BgmType. The slot for Thanks stays empty and
        // serves as the missing track.
        b.bgms[(int)BgmType.Stage03Start] = intro;
        b.bgms[(int)BgmType.Stage03Loop] = loop;
        b.bgms[(int)BgmType.GameOver] = over;
        go.SetActive(true);
        return b;
    }

    AudioSource source => bgm.aus!;

    [Fact]
    public void The_intro_plays_once_then_the_loop_track_starts_at_its_end_and_repeats()
    {
        // The clock is already one frame on from the constructor, so times are measured from here.
        double start = rig.seconds;
        bgm.Play(BgmType.Stage03Start, BgmType.Stage03Loop);
        rig.Run(0.9);
        Assert.Same(intro, source.clip);
        Assert.True(source.isPlaying);
        Assert.False(source.loop);
        rig.Run(0.2);
        Assert.Same(loop, source.clip);
        // Compared to one decimal, since the hand-over can only happen on a frame.
        Assert.Equal(1.0, rig.Starts(loop).Single() - start, 1);
        Assert.True(rig.voices[^1].voice.loop);
        rig.Run(5);
        Assert.True(source.isPlaying, "the loop track stopped");
        Assert.Single(rig.Starts(intro));
        Assert.Single(rig.Starts(loop));
        // The current track stays the one asked for, even while its loop track is sounding.
        Assert.Equal(BgmType.Stage03Start, bgm.current);
    }

    [Fact]
    public void Asking_again_for_the_playing_track_neither_restarts_it_nor_replaces_its_callback()
    {
        int first = 0, second = 0;
        bgm.Play(BgmType.GameOver, () => first++);
        rig.Run(0.5);
        bgm.Play(BgmType.GameOver, () => second++);
        Assert.Single(rig.Starts(over));
        // A restart would have put the position back near zero.
        Assert.InRange(source.time, 0.45f, 0.55f);
        rig.Run(1.1);
        // By now 1.6 s have passed since the first request but only 1.1 s since the second, whose
        // own 1.5 s wait is still running.
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void At_music_volume_0_a_track_is_assigned_silent_and_still_calls_back_after_its_length()
    {
        int done = 0;
        bgm.SetVolume(0f);
        bgm.Play(BgmType.GameOver, () => done++);
        Assert.Same(over, source.clip);
        Assert.False(source.isPlaying);
        // No voice is made at volume 0, so the callback must come from a timer on the clip's
        // length and not from the sound ending.
        Assert.Empty(rig.Starts(over));
        rig.Run(1.4);
        Assert.Equal(0, done);
        rig.Run(0.15);
        Assert.Equal(1, done);
    }

    [Fact]
    public void The_end_of_clip_timer_stands_still_while_the_game_is_paused()
    {
        int done = 0;
        bgm.Play(BgmType.GameOver, () => done++);
        rig.Run(0.5);
        // The rig keeps running frames, but the timer follows scaled time: 3 s pass here, twice
        // the clip's length, without a callback.
        rig.scene.time.timeScale = 0f;
        rig.Run(3);
        Assert.Equal(0, done);
        rig.scene.time.timeScale = 1f;
        rig.Run(1.1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_completion_asked_of_a_missing_track_still_comes_after_the_stand_in_length()
    {
        int done = 0;
        bgm.Play(BgmType.Thanks, () => done++);
        // With no clip to measure, the wait is Bgm.missingClipSeconds; the two runs end 0.1 s
        // before and 0.1 s after it.
        rig.Run(Bgm.missingClipSeconds - 0.1);
        Assert.Equal(0, done);
        rig.Run(0.2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_completion_asked_of_the_track_already_playing_comes_after_its_length()
    {
        int first = 0, second = 0;
        bgm.Play(BgmType.GameOver, () => first++);
        rig.Run(0.5);
        bgm.Play(BgmType.GameOver, () => second++);
        rig.Run(1.1);
        Assert.Equal((1, 0), (first, second));
        rig.Run(0.5); // 1.5 s after it was asked for
        Assert.Equal((1, 1), (first, second));
        Assert.Single(rig.Starts(over));
    }

    [Fact]
    public void A_missing_track_leaves_the_music_playing()
    {
        bgm.Play(BgmType.GameOver, true);
        bgm.Play(BgmType.Thanks);
        Assert.Same(over, source.clip);
        Assert.True(source.isPlaying);
        // The request is recorded although the source keeps its old clip, so current and the
        // sounding track can differ.
        Assert.Equal(BgmType.Thanks, bgm.current);
    }

    [Fact]
    public void A_second_music_player_removes_itself_and_the_first_plays_on()
    {
        bgm.Play(BgmType.GameOver);
        Bgm other = MakeBgm("Second");
        rig.Run(0.1);
        Assert.Same(bgm, Bgm.inst);
        Assert.False(other.IsAlive());
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_cross_fade_fades_out_then_plays_the_new_track_rising_back_to_the_music_volume()
    {
        bgm.SetVolume(0.8f);
        bgm.Play(BgmType.Stage03Loop, true);
        bgm.fadeTime = 0.5f;
        bgm.CrossFade(BgmType.GameOver);
        rig.Run(0.25);
        // Half of the 0.5 s fade is over, so the volume should be near 0.8 x 0.5 = 0.4.
        Assert.InRange(source.volume, 0.3f, 0.5f);
        // 0.55 s in all, just past the fade-out, so the clip has been swapped.
        rig.Run(0.3);
        Assert.Same(over, source.clip);
        Assert.True(source.isPlaying);
        rig.Run(1.5);
        Assert.Equal(0.8f, source.volume, 2);
    }

    [Fact]
    public void Muting_and_unmuting_gives_back_the_music_volume()
    {
        bgm.SetVolume(0.6f);
        bgm.Toggle(false);
        Assert.Equal(0f, source.volume);
        bgm.Toggle(true);
        // Muting sets only the source's volume; the music volume is remembered apart from it and
        // put back.
        Assert.Equal(0.6f, source.volume);
    }

    [Fact]
    public void Playing_a_clip_at_a_volume_keeps_the_sources_volume_and_makes_it_the_music_volume()
    {
        bgm.SetVolume(0.5f);
        bgm.Play(over, 0.2f);
        Assert.Equal(0.5f, source.volume);
        Assert.Equal(0.2f, bgm.maxVol);
    }

    [Fact]
    public void The_music_starts_at_the_saved_music_volume()
    {
        rig.saved.SetFloat(nameof(GameSaveType.BgmVolume), 0.3f);
        // With the slot still taken, the fresh player would remove itself as a second one.
        Bgm.inst = null;
        Bgm fresh = MakeBgm("Fresh");
        rig.Run(AudioRig.frame);
        Assert.Equal(0.3f, fresh.maxVol);
        Assert.Equal(0.3f, fresh.aus!.volume);
    }
}
