/*
 * Drives a JoystickPanel scene frame by frame through a FakeInputDevice, then reads the panel's
 * texts or the requests left on App. The constructor makes the fake the Input backend, builds and
 * attaches the scene and runs one frame, so a test begins with a panel that has already been
 * updated. From there a test scripts the device, calls Frame and asserts. App and Input are
 * static, so both are reset before and after a test.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests;

/// <summary>The pad test's read-outs with a scripted pad: the pads' names, the last key down,
/// the typed text and the extra axes of pads 1 to 3; Escape goes back to the game.</summary>
public sealed class JoystickPanelTests : IDisposable
{
    readonly FakeInputDevice device = new();
    readonly Scene scene;

    public JoystickPanelTests()
    {
        App.Reset();
        Input.Reset();
        device.SetPads("Retro Pad", "Arcade Stick");
        Input.backend = device;
        scene = JoystickPanel.BuildScene();
        Input.AttachTo(scene);
        Frame();
    }

    public void Dispose()
    {
        Input.Reset();
        App.Reset();
    }

    JoystickPanel panel => scene.FindObject(JoystickPanel.sceneName)!.GetComponent<JoystickPanel>()!;

    void Frame() => scene.Frame(1f / 60f);

    [Fact]
    public void It_names_the_pads_and_shows_the_last_key_the_typed_text_and_each_pads_axes()
    {
        Assert.Equal("PRESS ANY KEY OR MOVE A STICK", panel.desc!.text);
        Assert.Equal("1:Retro Pad 2:Arcade Stick ", panel.joysticks!.text);
        Assert.Equal("1:0 2:0 3:0 4:0 5:0 6:0 7:0", panel.joy1AxisText!.text);

        device.Press(KeyCode.A).Press(KeyCode.Joystick2Button3).Type("a");
        // Axis index i is shown as entry i + 1: axes[0] of pad 1 changes entry 1, axes[6] of pad 3
        // changes entry 7, and pad 2 must stay at zero.
        device.SetAxis(Joystick1Config.inst.axes[0], 0.5f).SetAxis(Joystick3Config.inst.axes[6], -1f);
        Frame();
        Assert.Equal("Joystick2Button3", panel.keyText!.text);
        Assert.Equal("a", panel.inputText!.text);
        Assert.Equal("1:0.5 2:0 3:0 4:0 5:0 6:0 7:0", panel.joy1AxisText.text);
        Assert.Equal("1:0 2:0 3:0 4:0 5:0 6:0 7:0", panel.joy2AxisText!.text);
        Assert.Equal("1:0 2:0 3:0 4:0 5:0 6:0 7:-1", panel.joy3AxisText!.text);

        // With both keys up again the panel must keep the last name instead of clearing it.
        device.Release(KeyCode.A).Release(KeyCode.Joystick2Button3);
        Frame();
        Assert.Equal("Joystick2Button3", panel.keyText.text);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.F3)]
    public void Escape_or_F3_goes_back_to_the_game(KeyCode key)
    {
        device.Tap(key);
        Frame();
        Assert.Equal(GameSceneBuilder.sceneName, App.pendingSceneLoad?.name);
    }

    [Fact]
    public void F4_quits()
    {
        device.Tap(KeyCode.F4);
        Frame();
        Assert.True(App.quitRequested);
    }
}
