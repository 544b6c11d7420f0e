/*
 * Checks that sampling and querying input allocates no managed memory once warm. The test presses
 * a key, sets an axis and types text on a fake device, then counts the bytes allocated on its
 * thread over a thousand runs of RunFrame. Input is static, so it is reset before and after.
 */
using JusticeRoad.Engine;

namespace JusticeRoad.Engine.Tests.Input;

public class InputAllocationTests : IDisposable
{
    public InputAllocationTests() => Engine.Input.Reset();
    public void Dispose() => Engine.Input.Reset();

    [Fact]
    public void Queries_and_a_backend_frame_allocate_nothing()
    {
        var device = new FakeInputDevice();
        Engine.Input.backend = device;
        device.Press(KeyCode.J).SetAxis(InputAxes.Horizontal, 1f).Type("x");
        Engine.Input.Sample();
        InputState state = Engine.Input.state;
        // One run before counting, so that work done only on first use is not measured.
        RunFrame(state, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) RunFrame(state, i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // What a desktop backend and the game do each frame: set every axis and some pad buttons, read keys and axes.
    static void RunFrame(InputState state, int i)
    {
        Engine.Input.Sample();
        IReadOnlyList<string> axes = InputAxes.all;
        for (int a = 0; a < axes.Count; a++) state.SetAxis(axes[a], i * 0.001f);
        state.SetPadButton(1, i % KeyCodes.buttonsPerPad, (i & 1) == 0);
        // The single | evaluates each query, where || would stop at the first true one.
        bool any = Engine.Input.GetKey(KeyCode.J) | Engine.Input.GetKeyDown(KeyCode.K) | Engine.Input.GetKeyUp(KeyCode.L)
            | Engine.Input.anyKey | Engine.Input.anyKeyDown;
        float sum = Engine.Input.GetAxis(InputAxes.Horizontal) + Engine.Input.GetAxis("NotAnAxis");
        string name = KeyCodes.Name((KeyCode)(330 + i % 180));
        string text = Engine.Input.inputString;
        GC.KeepAlive(name);
        GC.KeepAlive(text);
        // Uses the results, so the queries cannot be dropped as dead code; the sum does not get
        // near this bound.
        if (any && sum < -1e9f) throw new InvalidOperationException();
    }
}
