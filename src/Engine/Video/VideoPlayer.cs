namespace JusticeRoad.Engine;

/// <summary>Plays a <see cref="VideoClip"/> into an interface image in game time, from the start
/// when its object first runs; at the clip's end it holds the last frame and reports once.</summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? clip;
    public UiImage? target;
    public bool playOnAwake = true;
    /// <summary>Seconds played.</summary>
    public double time;
    public bool isPlaying { get; private set; }
    /// <summary>Raised once when the clip has played to its end.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    public override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        time = 0;
        isPlaying = clip != null;
        Show();
    }

    public void Stop() => isPlaying = false;

    public override void Update()
    {
        if (!isPlaying || clip == null) return;
        time += scene.time.deltaTime;
        Show();
        if (time + 1e-9 < clip.length) return;
        isPlaying = false;
        loopPointReached?.Invoke(this);
    }

    void Show()
    {
        if (target == null || clip == null) return;
        Sprite? frame = clip.FrameAt(time);
        target.sprite = frame;
        target.palette = clip.palette;
        target.paletteRow = clip.paletteRow;
        if (frame != null) target.size = new System.Numerics.Vector2(frame.width, frame.height);
    }
}
