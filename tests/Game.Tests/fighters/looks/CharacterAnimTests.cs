/*
 * Checks how animation requests on a fighter become animator states, and how events inside a clip
 * call back into the fighter. PlayAnim only files a request, which a later scene frame carries
 * out, so the tests request, run frames and then read the animator's state and time. The first
 * class uses a fighter cloned from a template with real art; the second swaps in a tiny hand-made
 * clip so that its event times are known.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Tests.Art;

namespace JusticeRoad.Game.Tests.Fighters;

public class CharacterAnimTests : FighterWorld
{
    readonly AvatarController f;
    readonly SpriteAnimator animator;

    public CharacterAnimTests()
    {
        FighterFile file = File();
        AvatarController template = FighterBuilder.Build(scene, templates, file, ArtFixture.Library.Fighter("Brask"), null);
        f = scene.Clone(template.gameObject, null, new System.Numerics.Vector3(0f, -2.5f, -2.5f)).GetComponent<AvatarController>()!;
        animator = f.GetComponent<SpriteAnimator>()!;
        // One frame lets the clone start up before a test makes its first request.
        scene.Frames(1);
    }

    [Fact]
    public void The_last_request_of_a_frame_wins()
    {
        f.PlayAnim(CharacterAnimType.Jump);
        f.PlayAnim(CharacterAnimType.Drop);
        scene.Frames(1);
        Assert.Equal("Drop", animator.currentState);
        Assert.Equal(CharacterAnimType.Drop, f.anim!.lastAnim);
    }

    [Fact]
    public void Asking_again_for_a_one_shot_state_replays_it_but_a_loop_goes_on()
    {
        f.PlayAnim(CharacterAnimType.Attack01);
        scene.Frames(4);
        // The clip must be past 0.05 s here, so that a time under 0.02 s after the second request
        // can only come from a restart.
        Assert.True(animator.time > 0.05f);
        f.PlayAnim(CharacterAnimType.Attack01);
        scene.Frames(1);
        Assert.True(animator.time < 0.02f);

        f.PlayAnim(CharacterAnimType.Walk);
        scene.Frames(10);
        float walked = animator.time;
        f.PlayAnim(CharacterAnimType.Walk);
        scene.Frames(1);
        // A restarted loop would read about one frame's time, far less than the ten frames already
        // walked.
        Assert.True(animator.time > walked);
    }

    [Fact]
    public void A_one_shot_state_asked_for_twice_before_it_plays_plays_then_replays_in_the_next_frame()
    {
        f.PlayAnim(CharacterAnimType.Attack01);
        f.PlayAnim(CharacterAnimType.Attack01);
        // This frame uses up the first request and leaves needsRestart set for the second. The
        // next frame clears it and rewinds, so the time does not grow past what the first frame
        // reached.
        scene.Frames(1);
        Assert.Equal("Attack01", animator.currentState);
        Assert.True(f.anim!.needsRestart);
        float played = animator.time;
        scene.Frames(1);
        Assert.False(f.anim.needsRestart);
        Assert.True(animator.time <= played + 1e-6f, "the second request did not replay the punch from its start");
    }

    /// <summary>
    /// The key is what follows the first underscore only, so "Brask_Weapon_Idle" keeps its second
    /// one and becomes "weapon_idle". A name without an underscore is used whole.
    /// </summary>
    [Theory]
    [InlineData("Attack01", "attack01")]
    [InlineData("Brask_Attack01", "attack01")]
    [InlineData("Brask_Weapon_Idle", "weapon_idle")]
    public void Clips_are_filed_by_their_name_after_the_first_underscore_in_lower_case(string clip, string key) =>
        Assert.Equal(key, CharacterAnim.ClipKey(clip));

    [Fact]
    public void A_clip_is_found_by_its_state_and_a_missing_one_is_logged()
    {
        Assert.Equal("Attack01", f.anim!.GetAnimClip(CharacterAnimType.Attack01)!.name);
        Assert.Null(f.anim.GetAnimClip(CharacterAnimType.Weapon3Throw));
        Assert.Contains(log.lines, l => l.Contains("Weapon3Throw"));
    }

    [Fact]
    public void None_leaves_the_animator_alone()
    {
        f.PlayAnim(CharacterAnimType.Walk);
        scene.Frames(1);
        f.PlayAnim(CharacterAnimType.None);
        scene.Frames(1);
        Assert.Equal("Walk", animator.currentState);
    }

    [Fact]
    public void A_punch_shows_its_own_sprites_on_the_fighter()
    {
        Sprite? idle = f.art!.sprite;
        f.AttackPre(AttackType.Punch, null, null);
        scene.FixedSteps(6);
        Assert.Equal("Attack01", animator.currentState);
        Assert.NotSame(idle, f.art.sprite);
        // The check above shows that the sprite changed at all; this one ties it to the pose drawn
        // for the punch.
        Assert.Same(ArtFixture.Library.Fighter("Brask")!.Pose("punch1"), f.art.sprite);
    }
}

/// <summary>
/// Follows one clip from its events to a landed hit: the event switches the combo box on, the box
/// meets the victim, and the hit raises the combo level.
/// </summary>
public class AnimationEventTests : FighterWorld
{
    [Fact]
    public void A_clip_event_switches_an_animation_hit_box_on_that_raises_the_combo()
    {
        FighterFile file = File();
        file.animHitBoxes.Add(Box("spin", AttackType.Combo, new System.Numerics.Vector2(0.5f, 1f)));
        AvatarController f = Spawn(file);
        var set = new AnimationSet("Test");
        var clip = new AnimationClip("Attack03", loop: false);
        clip.AddFrame(new Sprite(new IndexedImage("dot", 4, 4)), 0.1f);
        // Events name the method to call, so nameof keeps the clip in step with a rename. Both
        // times lie inside the clip's single 0.1 s frame; later ones would fall after its end.
        clip.AddEvent(0.02f, nameof(AvatarController.EnableAttackForAnim), (int)AttackType.Combo);
        clip.AddEvent(0.05f, nameof(AvatarController.ToggleActInvincible), 1);
        set.Add(clip);
        f.GetComponent<SpriteAnimator>()!.set = set;
        Victim(0.9f);
        // The level before the hit is First, so reaching Second below proves that the box landed
        // and was not merely enabled.
        f.preComboLevel = ComboLevel.First;

        f.PlayAnim(CharacterAnimType.Attack03);
        scene.Frames(6);

        Assert.True(f.GetAttack(AttackType.Combo, true)!.cld!.enabled);
        Assert.Equal(ComboLevel.Second, f.comboLevel);
        Assert.True(f.isActInvincible);
    }
}
