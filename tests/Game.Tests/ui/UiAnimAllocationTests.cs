using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Ui;

/// <summary>The flip-book runs on a body made with it: shown, hidden, played again while it runs
/// and stopped, it allocates nothing once each of these has happened once.</summary>
public sealed class UiAnimAllocationTests
{
    readonly Scene scene = new("Flip");
    readonly UiImage image;
    readonly UiAnim anim;
    readonly Sprite a = new(new IndexedImage("a", 4, 2)), b = new(new IndexedImage("b", 6, 3));
    static readonly UiMaterial red = new("Red", new Color32(255, 0, 0, 255));

    public UiAnimAllocationTests()
    {
        GameObject go = scene.CreateObject("Flip", active: false);
        image = go.AddComponent<UiImage>();
        anim = go.AddComponent<UiAnim>();
        anim.aniImage = image;
        anim.frame = 2;
        anim.matFrame = 2;
        anim.animFrames = new Sprite?[] { a, b };
        anim.matFrames = new UiMaterial?[] { red, null };
    }

    void Steps(int n)
    {
        for (int i = 0; i < n; i++) scene.Frame(GameTime.fixedDeltaTime);
    }

    /// <summary>Shown, a few turns, played again while running, hidden and shown, stopped.</summary>
    void Round()
    {
        anim.gameObject.SetActive(true);
        Steps(9);
        anim.Play();
        Steps(3);
        anim.gameObject.SetActive(false);
        Steps(1);
        anim.gameObject.SetActive(true);
        Steps(5);
        anim.Stop();
        Steps(2);
        anim.gameObject.SetActive(false);
        Steps(1);
    }

    [Fact]
    public void A_flip_book_shown_replayed_and_stopped_again_allocates_nothing()
    {
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Same(a, image.sprite);
        Assert.False(anim.isPlaying);
    }
}
