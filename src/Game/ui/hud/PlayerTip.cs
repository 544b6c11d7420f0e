using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The arrow over a player's fighter, kept on it by its tracer.</summary>
public sealed class PlayerTip : Component
{
    public PlayerConsole console;
    public UnitTracer? tracer;
    /// <summary>The arrow's animation, clips "En" and "Cn"; none leaves the still picture.</summary>
    public SpriteAnimator? anim;
    public SpriteRenderer? art;
    /// <summary>The arrow's pictures for English and Chinese texts.</summary>
    public Sprite? en, cn;

    Sprite? Still => TextManager.isChinese ? cn ?? en : en;

    public void Show()
    {
        if (art == null) return;
        art.sprite = Still;
        art.enabled = true;
        if (anim == null) return;
        anim.enabled = true;
        anim.Play(TextManager.isChinese ? "Cn" : "En");
    }

    public void Toggle(bool isShow)
    {
        if (anim != null) anim.enabled = false;
        if (art == null) return;
        art.enabled = isShow;
        if (isShow) art.sprite = Still;
    }

    /// <summary>Onto the fighter of its player slot at once, and after it every frame.</summary>
    public void Trace()
    {
        if (tracer == null) return;
        tracer.tracingObj = CharacterManager.inst?.GetPlayerData(console)?.avatar?.gameObject;
        tracer.SyncPos();
    }
}
