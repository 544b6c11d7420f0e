/*
 * Checks when a key or pad button reads as held, just pressed or just released. Each test scripts
 * a fake device, calls Input.Sample once per frame to move the changes into the static input
 * state, then queries that state. Events queued between two samples belong to the same frame, so a
 * press and a release can both show in it. The last test leaves the sampling to a scene.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Input;

/// <summary>Down / held / up across frames, scripted on the fake device and sampled through the facade.</summary>
public class InputEdgeTests : IDisposable
{
    readonly FakeInputDevice device = new();

    public InputEdgeTests()
    {
        // Reset comes first so that no key or backend of an earlier test remains; the fake device
        // is then set as the source.
        Engine.Input.Reset();
        Engine.Input.backend = device;
    }

    public void Dispose() => Engine.Input.Reset();

    // Script per frame, '|' between frames: P press, R release, T tap, '.' nothing (applied in order).
    // Expected per frame: h held, d down, u up, '.' for not.
    [Theory]
    [InlineData("T|.|.", "hd.|..u|...")]
    [InlineData("P|.|.|R|.", "hd.|h..|h..|..u|...")]
    [InlineData("PR|.", ".du|...")]
    [InlineData("P|RP|.", "hd.|hdu|h..")]
    [InlineData("P|P|.", "hd.|h..|h..")]
    [InlineData("R|.", "...|...")]
    [InlineData("T|T|.", "hd.|hdu|..u")]
    public void Key_edges_follow_the_script(string script, string expected)
    {
        // In "PR|." the key is down and up within one frame, so both edges show though it is not
        // held. In "T|T|." a tap stays held for its frame and is let go in the next; the second
        // tap then lands on that release, giving held, down and up together. A repeated P makes no
        // new down edge, and an R on a free key does nothing.
        string[] frames = script.Split('|');
        string[] wanted = expected.Split('|');
        for (int f = 0; f < frames.Length; f++)
        {
            foreach (char op in frames[f])
            {
                if (op == 'P') device.Press(KeyCode.J);
                else if (op == 'R') device.Release(KeyCode.J);
                else if (op == 'T') device.Tap(KeyCode.J);
            }
            Engine.Input.Sample();
            string got = (Engine.Input.GetKey(KeyCode.J) ? "h" : ".") + (Engine.Input.GetKeyDown(KeyCode.J) ? "d" : ".")
                + (Engine.Input.GetKeyUp(KeyCode.J) ? "u" : ".");
            // The message names the frame, since a script has several.
            Assert.True(wanted[f] == got, "frame " + f + ": wanted " + wanted[f] + ", got " + got);
        }
    }

    [Fact]
    public void Hold_releases_after_its_frames()
    {
        device.Hold(KeyCode.Space, 3);
        var held = new List<bool>();
        for (int f = 0; f < 5; f++)
        {
            Engine.Input.Sample();
            held.Add(Engine.Input.GetKey(KeyCode.Space));
        }
        Assert.Equal([true, true, true, false, false], held);
    }

    [Fact]
    public void Any_key_and_any_key_down()
    {
        device.Press(KeyCode.A).Press(KeyCode.B);
        Engine.Input.Sample();
        Assert.True(Engine.Input.anyKey);
        Assert.True(Engine.Input.anyKeyDown);

        // B is still down, so anyKey stays true, while no key went down in this frame.
        device.Release(KeyCode.A);
        Engine.Input.Sample();
        Assert.True(Engine.Input.anyKey);
        Assert.False(Engine.Input.anyKeyDown);

        device.Release(KeyCode.B);
        Engine.Input.Sample();
        Assert.False(Engine.Input.anyKey);
    }

    [Fact]
    public void A_press_inside_one_frame_counts_for_any_key_down_only()
    {
        // Both changes fall before one sample: the down edge is kept, but the key is no longer
        // held when the frame is read.
        device.Press(KeyCode.K).Release(KeyCode.K);
        Engine.Input.Sample();
        Assert.True(Engine.Input.anyKeyDown);
        Assert.False(Engine.Input.anyKey);
    }

    [Fact]
    public void Pad_button_sets_its_own_code_and_the_any_pad_code()
    {
        // Pad 2, button 3 sets two codes: its own, and the one that stands for button 3 on any
        // pad.
        device.PressPad(2, 3);
        Engine.Input.Sample();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Joystick2Button3));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.JoystickButton3));
        Assert.False(Engine.Input.GetKey(KeyCode.Joystick1Button3));
        Assert.False(Engine.Input.GetKey(KeyCode.Joystick2Button2));

        device.ReleasePad(2, 3);
        Engine.Input.Sample();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Joystick2Button3));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.JoystickButton3));
    }

    [Fact]
    public void Any_pad_button_stays_held_while_another_pad_holds_it()
    {
        device.PressPad(1, 0).PressPad(3, 0);
        Engine.Input.Sample();
        // The any-pad code is held as long as one pad holds the button, so its up edge waits for
        // the last release, that of pad 3 below.
        device.ReleasePad(1, 0);
        Engine.Input.Sample();
        Assert.True(Engine.Input.GetKey(KeyCode.JoystickButton0));
        Assert.False(Engine.Input.GetKeyUp(KeyCode.JoystickButton0));

        device.ReleasePad(3, 0);
        Engine.Input.Sample();
        Assert.False(Engine.Input.GetKey(KeyCode.JoystickButton0));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.JoystickButton0));
    }

    /// <summary>
    /// Pads count from 1 and buttons from 0 to 19. Pad 0 is refused here, although
    /// KeyCodes.PadButton takes it for the any-pad codes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(1, 20)]
    [InlineData(-2, 1)]
    public void Pad_buttons_out_of_range_press_nothing(int pad, int button)
    {
        device.PressPad(pad, button);
        Engine.Input.Sample();
        Assert.False(Engine.Input.anyKey);
    }

    [Fact]
    public void The_frame_input_is_seen_by_that_frame_update_only()
    {
        var scene = new Scene();
        // From here the scene samples the input in its own frames, so the test does not call
        // Sample.
        Engine.Input.AttachTo(scene);
        var probe = scene.CreateObject("Probe").AddComponent<KeyProbe>();
        scene.Frames(1);
        device.Tap(KeyCode.Return);
        scene.Frames(3);
        // One entry per frame: the first ran before the tap, the second sees it, and the later two
        // find the down edge gone.
        Assert.Equal([false, true, false, false], probe.downs);
    }

    sealed class KeyProbe : Component
    {
        public readonly List<bool> downs = new();
        public override void Update() => downs.Add(Engine.Input.GetKeyDown(KeyCode.Return));
    }
}
