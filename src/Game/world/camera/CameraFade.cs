namespace JusticeRoad.Game;

/// <summary>One fade of the camera to or from dark, pooled: its four stages' handlers are made
/// once with the record, and the caller's end handler rides with it, so a fade makes nothing.
/// The record goes back to the pool when its sequence dies, completed or killed.</summary>
internal sealed class CameraFade
{
    static readonly Stack<CameraFade> pool = new(4);

    CameraManager camera = null!;
    Action? onEnd;

    public readonly Action toDark1, toDark2, toDark3, toDarkEnd;
    public readonly Action fromDark1, fromDark2, fromDark3, fromDarkEnd;
    public readonly Action killed;

    CameraFade()
    {
        toDark1 = () => camera.ShowProfile(2);
        toDark2 = () => camera.ShowProfile(1);
        toDark3 = () => camera.ShowProfile(0);
        toDarkEnd = () =>
        {
            camera.SetDark(true);
            onEnd?.Invoke();
        };
        fromDark1 = () =>
        {
            camera.SetDark(false);
            camera.ShowProfile(0);
        };
        fromDark2 = () => camera.ShowProfile(1);
        fromDark3 = () => camera.ShowProfile(2);
        fromDarkEnd = () =>
        {
            camera.SetDark(false);
            onEnd?.Invoke();
        };
        killed = Killed;
    }

    /// <summary>Two records ready: a fade to dark and the one back may overlap.</summary>
    internal static void Prefill()
    {
        while (pool.Count < 2) pool.Push(new CameraFade());
    }

    internal static CameraFade Rent(CameraManager camera, Action? onEnd)
    {
        CameraFade f = pool.Count > 0 ? pool.Pop() : new CameraFade();
        f.camera = camera;
        f.onEnd = onEnd;
        return f;
    }

    void Killed()
    {
        CameraManager c = camera;
        camera = null!;
        onEnd = null;
        pool.Push(this);
        c.OnFadeKilled();
    }
}
