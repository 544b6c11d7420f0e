/*
 * Follows voices through their round: a source plays one, gives it back when done, and the silent
 * backend hands it out for a later sound. The tests use two sources on one backend, or call Play
 * and Release on the backend directly. Several ask for more voices than were made ahead, which
 * empties the store and so brings any returned voice back into use.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Audio;

/// <summary>Sources give their finished voices back and the silent backend hands them out again,
/// without any voice keeping time twice or one source's voice sounding for another.</summary>
public sealed class VoiceReuseTests : IDisposable
{
    readonly SilentAudioBackend backend = new();
    readonly Scene scene = new();
    readonly AudioSource source, other;
    readonly AudioClip hit = AudioClip.Silence("hit", 0.1f);
    readonly AudioClip swish = AudioClip.Silence("swish", 0.5f);

    public VoiceReuseTests()
    {
        Engine.Audio.Reset();
        Engine.Audio.backend = backend;
        source = scene.CreateObject("Fighter").AddComponent<AudioSource>();
        other = scene.CreateObject("Foe").AddComponent<AudioSource>();
    }

    public void Dispose() => Engine.Audio.Reset();

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            scene.Frame(TestClock.frame);
            Engine.Audio.Update(TestClock.frame);
        }
    }

    /// <summary>
    /// Ten frames outlast both 0.1 s shots but not the 0.5 s swish, so the next round's Play has to
    /// replace a main voice that is still sounding.
    /// </summary>
    void Round()
    {
        source.PlayOneShot(hit);
        source.PlayOneShot(hit);
        source.Play();
        Frames(10);
    }

    [Fact]
    public void One_shots_and_plays_allocate_nothing_from_the_first_sound_on()
    {
        source.clip = swish;
        // One sound is played and stopped before the count, so first-use costs stay out of it.
        source.PlayOneShot(hit);
        source.Stop();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_voice_given_back_by_one_source_sounds_for_another_and_the_first_no_longer_sees_it()
    {
        source.clip = hit;
        source.Play();
        Frames(10);
        source.Stop();
        // The count goes past the voices made ahead, so the one the source returned is due to be
        // used too. Had the source kept hold of it, it would now report the other's sound as its
        // own.
        for (int i = 0; i < SilentAudioBackend.voicesMadeAhead + 4; i++) other.PlayOneShot(swish);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.voiceCount);
        Assert.Equal(SilentAudioBackend.voicesMadeAhead + 4, other.voiceCount);
        Assert.Equal(SilentAudioBackend.voicesMadeAhead + 4, backend.voiceCount);
    }

    [Fact]
    public void A_voice_stopped_and_played_again_in_one_frame_keeps_time_once()
    {
        source.clip = swish;
        source.Play();
        Frames(3);
        // Stop and Play fall between two updates. If the reused voice were listed twice, each
        // update would move it twice, and 15 frames would give 0.5 s instead of 0.25.
        source.Stop();
        source.Play();
        Assert.Equal(1, backend.voiceCount);
        Frames(15);
        Assert.InRange(source.time, 0.24f, 0.26f);
        Frames(16);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_replayed_voice_takes_the_new_clip_volume_and_loop_flag()
    {
        source.clip = hit;
        source.Play();
        Frames(10);
        Assert.False(source.isPlaying);
        source.clip = swish;
        source.loop = true;
        source.PlayAtVolume(0.3f);
        // 60 frames are 1 s, twice the length of swish, so a voice that kept the first play's flag
        // would have ended by now.
        Frames(60);
        Assert.True(source.isPlaying);
        Assert.Equal(1, source.voiceCount);
        Assert.Equal(1, backend.voiceCount);
    }

    [Fact]
    public void The_empty_voice_a_playing_voice_and_another_backends_voice_are_not_taken_back()
    {
        // Release has to ignore all three: the shared empty voice, one that is still playing, and
        // a stopped one made by another backend.
        backend.Release(SilentAudioVoice.none);
        IAudioVoice playing = backend.Play(swish, 1f, false);
        backend.Release(playing);
        IAudioVoice foreign = new SilentAudioBackend().Play(hit, 1f, false);
        foreign.Stop();
        backend.Release(foreign);
        for (int i = 0; i < SilentAudioBackend.voicesMadeAhead + 2; i++)
        {
            IAudioVoice v = backend.Play(hit, 1f, false);
            Assert.NotSame(playing, v);
            Assert.NotSame(foreign, v);
            Assert.NotSame(SilentAudioVoice.none, v);
        }
        // Being refused must not stop it either.
        Assert.True(playing.isPlaying);
    }

    [Fact]
    public void A_voice_given_back_twice_is_handed_out_once()
    {
        IAudioVoice v = backend.Play(hit, 1f, false);
        v.Stop();
        backend.Release(v);
        // If the second release were stored as well, the two plays below would get the same voice.
        backend.Release(v);
        IAudioVoice a = backend.Play(hit, 1f, false), b = backend.Play(hit, 1f, false);
        Assert.NotSame(a, b);
    }
}
