using System.Collections;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>Reveals a logo once: its wipe frames one after another each time the object is
/// switched on, then the whole logo stands.</summary>
public sealed class LogoReveal : Component
{
    public UiImage? image;
    public Sprite?[] frames = Array.Empty<Sprite?>();
    /// <summary>Fixed-step lengths each wipe frame stands.</summary>
    public int hold = 3;
    public GameObject? logo;

    public override void OnEnable()
    {
        logo?.SetActive(false);
        StartRoutine(Reveal());
    }

    IEnumerator Reveal()
    {
        var step = new WaitSeconds(hold * GameTime.fixedStepSeconds);
        for (int i = 0; i < frames.Length; i++)
        {
            if (image != null)
            {
                image.sprite = frames[i];
                if (frames[i] != null) image.size = new System.Numerics.Vector2(frames[i]!.width, frames[i]!.height);
            }
            yield return step;
        }
        if (image != null) image.isVisible = false;
        logo?.SetActive(true);
    }
}
