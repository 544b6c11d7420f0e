/*
 * Builds the whole game world on the stage panel with the real sound library and checks which
 * clips reach the audio backend. The backend is put in the global slot before the world is made,
 * so the sounds of start-up are recorded too. The constructor runs frames until the stage and the
 * first player's avatar are ready, and the tests go on from there. Timings come from the clips'
 * own lengths, counted at 60 frames a second.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Sound;
using JusticeRoad.Game.Tests.Course;

namespace JusticeRoad.Game.Tests.Sound;

/// <summary>The game scene with its sounds: the stage music, the fighters' banks, the game-wide
/// slots and the game-over music that the restart waits for.</summary>
[Collection(AudioBackendCollection.name)]
public sealed class GameSoundTests : IDisposable
{
    /// <summary>
    /// Loaded once for the class; the tests compare by reference, so the world must be given this
    /// same library.
    /// </summary>
    static readonly SoundLibrary sounds = SoundLibrary.Load();
    readonly RecordingBackend backend = new();
    readonly GameWorld world;

    /// <summary>
    /// Passes each sound to the silent backend and keeps the voice, so that Played can find it by
    /// its clip's name.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        readonly SilentAudioBackend inner = new();
        public readonly List<SilentAudioVoice> voices = new();
        public string name => "recording";
        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var v = (SilentAudioVoice)inner.Play(clip, volume, loop);
            voices.Add(v);
            return v;
        }
        public void Update(float unscaledDelta) => inner.Update(unscaledDelta);
    }

    public GameSoundTests()
    {
        Audio.backend = backend;
        world = new GameWorld(StageContent.Load(), PanelType.Stage, sounds: sounds);
        // Without this wait the stage, its music or the avatar could still be missing when a test
        // reads them.
        Assert.True(world.RunUntil(() => world.stage != null && !world.ui.isChanging && world.registry.p1?.avatar != null));
    }

    public void Dispose()
    {
        world.Dispose();
        Audio.Reset();
    }

    bool Played(string clip) => backend.voices.Exists(v => v.clip?.name == clip);

    [Fact]
    public void The_slum_stage_plays_its_intro_and_the_music_table_holds_the_tracks()
    {
        Assert.Equal(BgmType.Stage01Start, Bgm.inst!.current);
        Assert.Same(sounds.Track(BgmType.Stage01Start), Bgm.inst.aus!.clip);
        Assert.True(Played("Stage01Start"));
        Assert.Same(sounds.Track(BgmType.BossLoop), Bgm.inst.bgms[(int)BgmType.BossLoop]);
    }

    [Fact]
    public void The_slum_intro_hands_over_to_its_loop_when_its_length_has_played()
    {
        AudioSource music = Bgm.inst!.aus!;
        AudioClip intro = sounds.Track(BgmType.Stage01Start)!, loop = sounds.Track(BgmType.Stage01Loop)!;
        // The intro has been playing since set-up, so only what is left of it counts.
        float left = intro.length - music.time;
        // Stops two frames before the end; the four frames that follow end two past it.
        world.Frames((int)(left * 60) - 2);
        Assert.Same(intro, music.clip);
        world.Frames(4);
        Assert.Same(loop, music.clip);
        // The loop's full length and half a second more, by which time a track that did not repeat
        // would have stopped.
        world.Frames((int)(loop.length * 60) + 30);
        Assert.True(music.isPlaying);
        Assert.Same(loop, music.clip);
        Assert.True(backend.voices.FindLast(v => v.clip == loop)!.loop);
    }

    [Fact]
    public void Every_fighter_has_its_body_types_bank_and_a_jump_plays_its_sound()
    {
        // Each fighter must hold the library's own array for its type, not a copy of it.
        foreach (AvatarController template in world.registry.characters)
            Assert.Same(sounds.Bank(template.uiName), template.sfx!.sfxes);
        AvatarController p1 = world.registry.p1!.avatar!;
        // The player's avatar needs an audio source apart from its template's, even though both
        // use the same bank.
        Assert.NotSame(world.registry.characters.Find(c => c.uiName == p1.uiName)!.sfx!.aus, p1.sfx!.aus);
        p1.Jump(Direction.None, Direction.None, null, null, null, null, false);
        Assert.True(Played("sfx:" + BankJump(p1.uiName)), string.Join(", ", backend.voices.Select(v => v.clip?.name)));
    }

    /// <summary>
    /// Cuts the "sfx:" prefix from the clip's name; the caller puts it back when it looks for the
    /// voice.
    /// </summary>
    static string BankJump(CharacterType type) => sounds.Bank(type)[(int)CharacterSfxType.Jump]!.name["sfx:".Length..];

    [Fact]
    public void The_game_wide_slots_are_filled_and_pausing_plays_its_sound()
    {
        // The slot names are looked up as public fields of Sfx by reflection, so a name without a
        // matching field fails here as well as an empty slot.
        foreach (string slot in SoundSlots.names)
            Assert.NotNull(typeof(Sfx).GetField(slot)!.GetValue(Sfx.inst));
        world.game.Pause();
        Assert.True(Played("sfx:Pause"));
        Assert.True(Bgm.inst!.aus!.isPaused);
    }

    [Fact]
    public void The_game_over_restart_waits_for_the_end_of_the_game_over_music()
    {
        // With no credits left, losing the only avatar leads to the game-over screen.
        world.config.creditsLeft = 0;
        world.registry.RemoveMember(world.registry.players[0].avatar!);
        // The screen starts its music as it is shown, in the dark.
        Assert.True(world.RunUntil(() => Bgm.inst!.current == BgmType.GameOver));
        Assert.False(Bgm.inst!.aus!.loop);
        float length = sounds.Track(BgmType.GameOver)!.length;
        // Three frames short of the music's end nothing may be requested; five more frames go two
        // past it.
        world.Frames((int)(length * 60) - 3);
        Assert.Null(App.pendingSceneLoad);
        world.Frames(5);
        // The restart shows up as a pending request for scene 0, which is what the test reads.
        Assert.Equal(SceneLoadRequest.Indexed(0), App.pendingSceneLoad);
    }
}
