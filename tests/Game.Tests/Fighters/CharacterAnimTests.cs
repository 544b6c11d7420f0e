/*
 * Checks how animation requests on a fighter reach its SpriteAnimator. The constructor builds a
 * template, clones it into the scene and runs one frame; each test then calls PlayAnim or
 * AttackPre, advances time and reads the animator's state, time or sprite.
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
        scene.Frames(1);
    }

    [Fact]
    public void The_last_request_of_a_frame_wins()
    {
        f.PlayAnim(CharacterAnimType.Jump);
        f.PlayAnim(CharacterAnimType.Drop);
        // Both requests fall between two frames, so only the later one shows.
        scene.Frames(1);
        Assert.Equal("Drop", animator.currentState);
        Assert.Equal(CharacterAnimType.Drop, f.anim!.lastAnim);
    }

    [Fact]
    public void Asking_again_for_a_one_shot_state_replays_it_but_a_loop_goes_on()
    {
        f.PlayAnim(CharacterAnimType.Attack01);
        scene.Frames(4);
        // Four frames are about 0.067 s. After the replay, one frame adds at most 0.017 s, so a
        // time below 0.02 proves a restart.
        Assert.True(animator.time > 0.05f);
        f.PlayAnim(CharacterAnimType.Attack01);
        scene.Frames(1);
        Assert.True(animator.time < 0.02f);

        f.PlayAnim(CharacterAnimType.Walk);
        scene.Frames(10);
        float walked = animator.time;
        f.PlayAnim(CharacterAnimType.Walk);
        scene.Frames(1);
        // A loop asked for again must keep its time, or a walk requested on every frame would
        // stick at its start.
        Assert.True(animator.time > walked);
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
        // Kept from before the punch, to prove that the sprite really changes.
        Sprite? idle = f.art!.sprite;
        f.AttackPre(AttackType.Punch, null, null);
        scene.FixedSteps(6);
        Assert.Equal("Attack01", animator.currentState);
        Assert.NotSame(idle, f.art.sprite);
        Assert.Same(ArtFixture.Library.Fighter("Brask")!.Pose("punch1"), f.art.sprite);
    }
}
