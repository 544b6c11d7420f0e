/*
 * Covers the input manager's side jobs: hiding the idle cursor, finding a pushed axis for binding,
 * locking a character and keeping the single instance. Each test steps the rig's scene by whole
 * frames, because the manager does its counting and sampling once a frame.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

public sealed class InputManagerServicesTests : IDisposable
{
    readonly InputRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_cursor_hides_on_the_601st_idle_frame_and_shows_when_the_mouse_moves()
    {
        rig.Frame(600);
        Assert.True(Input.cursorVisible);
        rig.Frame();
        Assert.False(Input.cursorVisible);
        rig.Frame(50);
        Assert.False(Input.cursorVisible);

        rig.device.MoveMouse(new Vector2(10, 20));
        rig.Frame();
        Assert.True(Input.cursorVisible);
        // The move restarts the count, so another full 600 frames pass before the cursor hides.
        rig.Frame(600);
        Assert.True(Input.cursorVisible);
        rig.Frame();
        Assert.False(Input.cursorVisible);
    }

    [Fact]
    public void The_cursor_counts_idle_frames_while_the_game_is_paused()
    {
        // With time stopped the cursor still hides, so the count goes by frames and not by scaled
        // time.
        rig.scene.time.timeScale = 0f;
        rig.Frame(601);
        Assert.False(Input.cursorVisible);
    }

    [Fact]
    public void Binding_detects_the_axis_a_pad_pushes_all_the_way()
    {
        rig.Frame();
        Assert.Null(rig.manager.DetectAllJoystickAxises());

        rig.device.SetAxis("Joy_2_Cross_y", -1f).SetAxis("Joy_1_x", 0.5f);
        rig.Frame();
        InputAxisData? reading = rig.manager.DetectAllJoystickAxises();
        Assert.NotNull(reading);
        // Joy_1_x at 0.5 is not far enough to count. The joystick number starts at zero, so Joy_2
        // gives 1.
        Assert.Equal(("Joy_2_Cross_y", -1f, 1), (reading!.axis, reading.val, reading.joystick));

        rig.device.SetAxis("Joy_3_x", 1f);
        rig.Frame();
        Assert.Equal("Joy_3_x", rig.manager.DetectAllJoystickAxises()!.axis);
    }

    [Fact]
    public void Locking_quorro_takes_back_its_unlock()
    {
        SaveManager.UnlockCharacter((int)CharacterType.Quorro);
        using var log = new LogCapture();
        rig.manager.LockQuorro();
        Assert.False(SaveManager.IsUnlockedCharacter((int)CharacterType.Quorro));
        Assert.Contains("Locked Quorro", log.lines);
    }

    [Fact]
    public void The_manager_is_the_single_instance_until_it_is_destroyed()
    {
        Assert.Same(rig.manager, InputManager.inst);
        rig.scene.Destroy(rig.manager.gameObject);
        // The destruction is given a frame to take effect before inst is read.
        rig.Frame();
        Assert.Null(InputManager.inst);
    }
}
