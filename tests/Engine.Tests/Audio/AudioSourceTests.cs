/*
 * Drives an audio source through its public calls and checks the voices that reach the backend.
 * The constructor puts a recording backend into the process-wide Engine.Audio, and Frames then
 * steps the scene and the audio together. A source has one main voice, started by Play, and any
 * number of one-shot voices beside it. Times follow from the clips: music lasts 2 s or 120 frames,
 * hit 0.1 s or 6 frames.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    readonly RecordingAudioBackend backend = new();
    readonly Scene scene = new();
    readonly GameObject speaker;
    readonly AudioSource source;
    readonly AudioClip music = AudioClip.Silence("music", 2f);
    readonly AudioClip hit = AudioClip.Silence("hit", 0.1f);

    public AudioSourceTests()
    {
        // Engine.Audio outlives each test, so it is reset before the backend goes in and again in
        // Dispose; otherwise one test's settings would reach the next.
        Engine.Audio.Reset();
        Engine.Audio.backend = backend;
        speaker = scene.CreateObject("Speaker");
        source = speaker.AddComponent<AudioSource>();
        source.clip = music;
    }

    public void Dispose() => Engine.Audio.Reset();

    // The desktop loop: a scene frame, then the audio device.
    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            scene.Frame(TestClock.frame);
            Engine.Audio.Update(TestClock.frame);
        }
    }

    [Fact]
    public void Playing_at_a_level_of_its_own_keeps_the_sources_volume_and_the_next_play_uses_it_again()
    {
        source.volume = 0.8f;
        Engine.Audio.volume = 0.5f;
        // The level given here stands in for the source's volume for this play and is still
        // multiplied by the master: 0.4 * 0.5 = 0.2. With the master back at 1, the next frame
        // brings the same voice to 0.4, not to the source's 0.8.
        source.PlayAtVolume(0.4f);
        Assert.Equal(0.2f, backend.voices[^1].volume, 3);
        Assert.Equal(0.8f, source.volume);
        Engine.Audio.volume = 1f;
        Frames(1);
        Assert.Equal(0.4f, backend.voices[^1].volume, 3);
        source.Play();
        Assert.Equal(0.8f, backend.voices[^1].volume, 3);
        source.mute = true;
        // Mute wins over any level, even one above 1.
        source.PlayAtVolume(2f);
        Assert.Equal(0f, backend.voices[^1].volume);
    }

    [Fact]
    public void Plays_to_the_end_of_its_clip()
    {
        source.Play();
        Frames(60);
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.time, 3);
        Frames(60);
        Assert.False(source.isPlaying);
        // A finished source reads 0, not the clip's length.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Play_restarts_the_main_voice()
    {
        source.Play();
        Frames(30);
        source.Play();
        Assert.Equal(0f, source.time);
        Frames(1);
        // The restart takes a second voice and stops the first. Were the old one left running, two
        // would be counted here.
        Assert.Equal(1, backend.playing);
        Assert.False(backend.voices[0].isPlaying);
    }

    [Fact]
    public void A_looping_source_plays_on()
    {
        source.loop = true;
        source.Play();
        Frames(300);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0f, 2f);
    }

    [Fact]
    public void One_shots_overlap_and_leave_the_main_voice_alone()
    {
        // After 6 frames the main voice is at 0.1 s. Two shots start there and a third 3 frames
        // later, which makes four voices with the main one. Twelve frames on, all three shots have
        // run out and the main voice stands at 21 frames, 0.35 s.
        source.Play();
        Frames(6);
        source.PlayOneShot(hit);
        source.PlayOneShot(hit, 0.5f);
        Assert.Equal(3, source.voiceCount);
        Frames(3);
        source.PlayOneShot(hit);
        Assert.Equal(4, source.voiceCount);
        Assert.Equal(0.15f, source.time, 3);

        Frames(12);
        Assert.Equal(1, source.voiceCount);
        Assert.True(source.isPlaying);
        Assert.Equal(0.35f, source.time, 3);
    }

    [Fact]
    public void Stop_stops_one_shots_too()
    {
        source.Play();
        source.PlayOneShot(hit);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.voiceCount);
        Assert.All(backend.voices, v => Assert.False(v.isPlaying));
    }

    [Fact]
    public void Pause_holds_every_voice_and_unpause_goes_on()
    {
        source.Play();
        source.PlayOneShot(hit);
        Frames(3);
        source.Pause();
        Frames(30);
        // A paused source reports that it is not playing, although its voices are kept and still
        // counted. The 30 frames spent paused add nothing to the time, so three frames after
        // UnPause it is 0.1 s.
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Equal(0.05f, source.time, 3);
        Assert.Equal(2, source.voiceCount);

        source.UnPause();
        Frames(3);
        Assert.True(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);
    }

    [Fact]
    public void Time_seeks_the_main_voice()
    {
        source.Play();
        // From 1.5 s, 30 frames cover the remaining 0.5 s of the clip.
        source.time = 1.5f;
        Frames(30);
        Assert.False(source.isPlaying);
    }

    public static TheoryData<string> Endings => new() { "destroy", "deactivate", "disable" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Its_voices_stop_when_it_goes(string how)
    {
        // The main voice loops and the shot needs 6 frames, so neither can end by itself in the
        // two frames run here. If they are silent, the source stopped them.
        source.loop = true;
        source.Play();
        source.PlayOneShot(hit);
        Frames(1);
        if (how == "destroy") speaker.Destroy();
        else if (how == "deactivate") speaker.SetActive(false);
        else source.enabled = false;
        Frames(1);
        // Still two: going away must not start another voice.
        Assert.Equal(2, backend.voices.Count);
        Assert.All(backend.voices, v => Assert.False(v.isPlaying));
        Assert.Equal(0, backend.playing);
    }

    [Fact]
    public void Without_a_clip_it_logs_once_and_plays_nothing()
    {
        using var log = new LogCapture();
        source.clip = null;
        // Three failed calls share one log line, so a sound triggered every frame cannot flood the
        // log.
        source.Play();
        source.Play();
        source.PlayOneShot(null);
        Assert.Empty(backend.voices);
        Assert.False(source.isPlaying);
        Assert.Single(log.lines, l => l.Contains("no clip"));
    }

    [Fact]
    public void An_inactive_source_plays_nothing()
    {
        using var log = new LogCapture();
        source.enabled = false;
        source.Play();
        source.PlayOneShot(hit);
        Assert.Empty(backend.voices);
        Assert.True(log.Contains("inactive"));
    }

    [Fact]
    public void Changing_the_clip_stops_the_main_voice()
    {
        source.Play();
        // Setting a different clip stops the main voice, while setting the one already there
        // leaves it running, as the last lines show.
        source.clip = hit;
        Assert.False(source.isPlaying);
        source.clip = hit;
        source.Play();
        source.clip = hit;
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Volume_is_source_times_master_and_mute_silences()
    {
        Engine.Audio.volume = 0.5f;
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(hit, 2f);
        SilentAudioVoice main = backend.voices[0], shot = backend.voices[1];
        // 0.8 * 0.5 = 0.4 for the main voice. For the shot, 0.8 * 2 * 0.5 would be 0.8; the result
        // of 0.5 shows that the level is held to 1 before the master is applied.
        Assert.Equal(0.4f, main.volume, 5);
        Assert.Equal(0.5f, shot.volume, 5);

        source.mute = true;
        // Mute reaches voices that are already sounding at once, without a frame in between; the
        // master's change below is checked after a frame.
        Assert.Equal(0f, main.volume);
        Assert.Equal(0f, shot.volume);
        source.mute = false;

        Engine.Audio.volume = 1f;
        Frames(1);
        Assert.Equal(0.8f, main.volume, 5);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped(float set, float expected)
    {
        // NaN needs its own case, because comparisons with it are false and a plain min and max
        // test would let it through.
        source.volume = set;
        Assert.Equal(expected, source.volume);
    }

    [Fact]
    public void A_copy_of_a_playing_source_plays_nothing_of_its_own()
    {
        source.loop = true;
        source.Play();
        source.PlayOneShot(hit);
        // The copy takes the settings, such as the clip, but not the voices. If both shared them,
        // destroying the copy would silence the speaker it was made from.
        GameObject copy = scene.Clone(speaker, null, Vector3.Zero);
        var copied = copy.GetComponent<AudioSource>()!;
        Assert.False(copied.isPlaying);
        Assert.Equal(0, copied.voiceCount);
        Assert.Same(music, copied.clip);

        copy.Destroy();
        Frames(1);
        Assert.True(source.isPlaying);
        Assert.Equal(2, source.voiceCount);
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        // The first play and frame come before the count, so one-time setup is left out. The 1000
        // updates last over 16 s, so the 2 s clip also ends inside the measured stretch.
        source.Play();
        Frames(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0f;
        for (int i = 0; i < 1000; i++)
        {
            Engine.Audio.Update(TestClock.frame);
            if (source.isPlaying) sum += source.time;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the loop really read a playing source.
        Assert.True(sum > 0f);
    }
}
