using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A player's combo counter: from two hits on, the count and the word for hits flash
/// white and settle to their colour; when the combo ends they blink out five times. An
/// auto-hiding counter shakes, hides itself and is removed instead of waiting to be told.</summary>
public sealed class PlayerHitTip : Component
{
    public const int blinkCount = 5;

    public SpriteNumber? hits;
    public UiImage? hitsText;
    public Sprite? enHits, cnHits;
    public Color32 hitsColor = Color32.white;
    public HitTipState state = HitTipState.None;
    public bool isAutoHide;
    public float shakeTime = 0.2f;
    /// <summary>The counter's own element, moved to where it is shown.</summary>
    public UiElement? root;

    // The flash, the blink steps and the shake run on kept handlers.
    readonly Action settleColor, blinkShow, blinkEnd, shakeStep, autoHide;
    int blinksLeft;
    Vector2 shakeCentre;

    public PlayerHitTip()
    {
        settleColor = () => Colour(hitsColor);
        blinkShow = BlinkShow;
        blinkEnd = BlinkEnd;
        shakeStep = ShakeStep;
        autoHide = HideHits;
    }

    object? digitsTarget => hits != null ? hits.gameObject : null;

    public void ShowHits(int hit, Vector2 hitPos)
    {
        if (hit < 2) return;
        state = HitTipState.Showing;
        if (hits != null)
        {
            hits.gameObject.SetActive(true);
            scene.tweens.KillTarget(hits.gameObject);
        }
        Colour(Color32.white);
        hits?.SetNumber(hit);
        hits?.Toggle(true);
        if (hitsText != null)
        {
            hitsText.enabled = true;
            hitsText.sprite = TextManager.isChinese ? cnHits ?? enHits : enHits;
        }
        if (digitsTarget != null) scene.tweens.Delay(0.1f, settleColor).SetTarget(digitsTarget);
        if (!isAutoHide)
        {
            MoveTo(hitPos);
            return;
        }
        scene.tweens.KillTarget(gameObject);
        MoveTo(hitPos);
        shakeCentre = hitPos;
        scene.tweens.Delay(shakeTime, null).OnUpdate(shakeStep).SetTarget(gameObject);
        scene.tweens.Delay(shakeTime * 0.5f, autoHide).SetTarget(gameObject);
    }

    void MoveTo(Vector2 pos)
    {
        if (root != null) root.pixelPosition = pos;
    }

    void ShakeStep()
    {
        if (root == null) return;
        root.pixelPosition = shakeCentre + new Vector2(App.random.Range(-1, 2), App.random.Range(-1, 2));
    }

    void Colour(Color32 c)
    {
        hits?.SetColor(c);
        if (hitsText != null) hitsText.color = c;
    }

    public void HideHits()
    {
        if (state != HitTipState.Showing) return;
        state = HitTipState.Hiding;
        blinksLeft = blinkCount;
        BlinkHide();
    }

    void BlinkHide()
    {
        if (digitsTarget != null) scene.tweens.KillTarget(digitsTarget);
        Visible(false);
        Step(blinkShow);
    }

    void BlinkShow()
    {
        Visible(true);
        Step(blinkEnd);
    }

    void BlinkEnd()
    {
        blinksLeft--;
        if (blinksLeft > 0)
        {
            BlinkHide();
            return;
        }
        state = HitTipState.Hided;
        hits?.gameObject.SetActive(false);
        if (hitsText != null) hitsText.enabled = false;
        if (isAutoHide) gameObject.Destroy();
    }

    void Step(Action next)
    {
        if (digitsTarget != null) scene.tweens.Delay(GameTime.fixedDeltaTime, next).SetTarget(digitsTarget).SetUpdate(TweenUpdate.Fixed);
        else next();
    }

    void Visible(bool on)
    {
        hits?.Toggle(on);
        if (hitsText != null) hitsText.enabled = on;
    }
}
