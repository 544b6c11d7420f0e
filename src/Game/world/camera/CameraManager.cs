using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The game camera: its x along the road, the screen, walk and follow borders that
/// follow from it, the fades to and from dark of every panel and stage change, the shake, and
/// the screen effects (colour mode, bloom, CRT) that the desktop's shaders draw.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? inst;

    /// <summary>Fixed steps per fade stage that every caller passes.</summary>
    public const int fadeStageSteps = 4;
    public const float shakeY = -0.10044643f;

    public Camera? cam;
    /// <summary>(left, right) world x of the screen's edges.</summary>
    public Vector2 screenXBorder;
    /// <summary>The screen border 0.5 inside on each side.</summary>
    public Vector2 walkScreenXBorder;
    /// <summary>How far inside the screen's edges the walk border lies.</summary>
    public const float walkMargin = 0.5f;
    /// <summary>(bottom, top) world y of the screen's edges.</summary>
    public Vector2 screenYBorder;
    /// <summary>Screen size in world units, taken once at start-up.</summary>
    public float width, height;
    /// <summary>The follow zone: a player at or past its second value pushes the camera.</summary>
    public Vector2 moveXRange;
    /// <summary>Fade stages; entry 0 is the one nearest to dark.</summary>
    public PostEffectProfile[] postEffectProfiles = { new(0.75f), new(0.5f), new(0.25f) };
    /// <summary>Colour-mode looks by <see cref="GameColorType"/>.</summary>
    public PostEffectProfile[] graphicPostEffect =
    {
        new(),
        new() { saturation = 0f },
        new() { saturation = 0f, tint = -100f },
    };
    public PostEffectProfile? activeProfile;
    /// <summary>The CRT effect's switch.</summary>
    public bool isCrtEffectOn;
    public GameColorType graphic;
    public bool isBloom, isCRT;

    float camY;
    bool isDark;
    int runningFades;
    TweenId shakeId;
    bool replacingShake;

    /// <summary>True while a fade to or from dark runs.</summary>
    public bool isFading => runningFades > 0;
    /// <summary>The sorting layers drawn while the screen is lit; a screen over the world may keep
    /// only its own layer.</summary>
    public int litMask { get; private set; } = Camera.everything;

    /// <summary>Draws only <paramref name="mask"/>'s layers while lit, at once unless dark.</summary>
    public void SetLitMask(int mask)
    {
        litMask = mask;
        if (cam != null && !isDark) cam.cullingMask = mask;
    }
    public bool isScreenDark => isDark;

    public override void Awake()
    {
        inst = this;
        cam ??= GetComponent<Camera>();
        shakeId = new TweenId("Shake", instanceId);
        onShakeKilled = SettleShake;
        CameraFade.Prefill();
        RefreshScreenBorder();
        width = screenXBorder.Y - screenXBorder.X;
        height = screenYBorder.Y - screenYBorder.X;
        // Again now that the width is known, so the follow zone is right from the start.
        RefreshScreenBorder();
        if (cam != null) ScreenEffects.inst.crtPixelSize = (float)App.screenHeight / cam.renderHeight;
    }

    public override void Start()
    {
        GameConfig? config = GameController.inst?.config;
        if (config != null)
        {
            graphic = (GameColorType)config.GameColor;
            isBloom = config.isBloom;
            isCRT = config.isCRT;
        }
        camY = gameObject.localPosition.Y;
    }

    public override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    // ---------------------------------------------------------------- borders

    public void RefreshScreenBorder()
    {
        if (cam == null) return;
        Vector2 bottomLeft = cam.PixelToWorld(new Vector2(0f, cam.renderHeight));
        Vector2 bottomRight = cam.PixelToWorld(new Vector2(cam.renderWidth, cam.renderHeight));
        Vector2 topLeft = cam.PixelToWorld(Vector2.Zero);
        screenXBorder = new Vector2(bottomLeft.X, bottomRight.X);
        walkScreenXBorder = new Vector2(screenXBorder.X + walkMargin, screenXBorder.Y - walkMargin);
        screenYBorder = new Vector2(bottomLeft.Y, topLeft.Y);
        moveXRange = new Vector2(screenXBorder.X + 0.4f * width, screenXBorder.Y - 0.4f * width);
    }

    public float x => gameObject.position.X;

    public void SetX(float target)
    {
        Vector3 p = gameObject.position;
        gameObject.position = new Vector3(target, p.Y, p.Z);
        RefreshScreenBorder();
    }

    /// <summary>Moves the camera to <paramref name="target"/> at <paramref name="time"/> fixed steps
    /// per world unit, every rendered frame under the time scale.</summary>
    public void MoveXTo(float target, float time)
    {
        float seconds = GameTime.fixedDeltaTime * MathF.Abs(x - target) * time;
        if (seconds <= 0f)
        {
            SetX(target);
            return;
        }
        scene.tweens.MoveX(gameObject, target, seconds).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Frame)
            .OnUpdate(RefreshScreenBorder).OnComplete(RefreshScreenBorder);
    }

    // ---------------------------------------------------------------- fades

    /// <summary>Darkens in four stages of <paramref name="time"/> fixed steps, then calls
    /// <paramref name="onDark"/>. Stands still while the game is paused.</summary>
    public void CrossToDark(Action? onDark, int time)
    {
        if (!this.IsAlive()) return;
        float stage = time * GameTime.fixedDeltaTime;
        CameraFade f = CameraFade.Rent(this, onDark);
        StartFade(f)
            .AppendInterval(stage).AppendCallback(f.toDark1)
            .AppendInterval(stage).AppendCallback(f.toDark2)
            .AppendInterval(stage).AppendCallback(f.toDark3)
            .AppendInterval(stage).AppendCallback(f.toDarkEnd);
    }

    /// <summary>Lightens in four stages of <paramref name="time"/> fixed steps, then calls
    /// <paramref name="onEnd"/>.</summary>
    public void CrossFromDark(Action? onEnd, int time)
    {
        if (!this.IsAlive()) return;
        float stage = time * GameTime.fixedDeltaTime;
        CameraFade f = CameraFade.Rent(this, onEnd);
        StartFade(f)
            .AppendInterval(stage).AppendCallback(f.fromDark1)
            .AppendInterval(stage).AppendCallback(f.fromDark2)
            .AppendInterval(stage).AppendCallback(f.fromDark3)
            .AppendInterval(stage).AppendCallback(f.fromDarkEnd);
    }

    TweenSequence StartFade(CameraFade fade)
    {
        runningFades++;
        return scene.tweens.Sequence().SetUpdate(TweenUpdate.Fixed).SetTarget(this).OnKill(fade.killed);
    }

    internal void OnFadeKilled() => runningFades--;

    internal void ShowProfile(int index) => Show(postEffectProfiles[index]);

    /// <summary>Draws nothing while dark; the colour-mode look is applied again either way.</summary>
    public void SetDark(bool dark)
    {
        RefreshGraphicEffect();
        isDark = dark;
        if (cam != null) cam.cullingMask = dark ? Camera.drawNothing : litMask;
        Apply();
    }

    // ---------------------------------------------------------------- screen effects

    public void SetGraphicEffect(GameColorType graphicType, bool bloom, bool crt)
    {
        graphic = graphicType;
        isBloom = bloom;
        isCRT = crt;
        RefreshGraphicEffect();
    }

    public void RefreshGraphicEffect()
    {
        for (int i = 0; i < postEffectProfiles.Length; i++)
        {
            PostEffectProfile p = postEffectProfiles[i];
            p.bloom = isBloom;
            p.saturation = graphic == GameColorType.Colored ? 1f : 0f;
            p.tint = graphic == GameColorType.GreenMonochrome ? -100f : 0f;
        }
        activeProfile = graphic switch
        {
            GameColorType.Monochrome => graphicPostEffect[1],
            GameColorType.GreenMonochrome => graphicPostEffect[2],
            _ => isBloom ? graphicPostEffect[0] : null,
        };
        if (activeProfile != null) activeProfile.bloom = isBloom;
        isCrtEffectOn = isCRT;
        Apply();
    }

    void Show(PostEffectProfile profile)
    {
        activeProfile = profile;
        Apply();
    }

    /// <summary>Hands the active look to the screen effects the desktop draws.</summary>
    void Apply()
    {
        ScreenEffects fx = ScreenEffects.inst;
        PostEffectProfile? p = activeProfile;
        fx.fade = isDark ? 1f : p?.fade ?? 0f;
        fx.bloom = p?.bloom ?? false;
        fx.saturation = p?.saturation ?? 1f;
        fx.colorMode = p?.colorMode ?? ColorMode.Colored;
        fx.crt = isCrtEffectOn;
    }

    // ---------------------------------------------------------------- shake

    /// <summary>A short vertical shake: 22 legs of one fixed step length each, then back.</summary>
    public void Shake() => StartShake(22);

    /// <summary>Shakes until <see cref="StopShakeLoop"/>.</summary>
    public void ShakeLoop() => StartShake(-1);

    public void StopShakeLoop() => scene.tweens.Kill(shakeId);

    void StartShake(int legs)
    {
        replacingShake = true;
        scene.tweens.Kill(shakeId);
        replacingShake = false;
        scene.tweens.MoveLocalY(gameObject, camY + shakeY, GameTime.fixedDeltaTime)
            .SetEase(Ease.Linear).SetLoops(legs, LoopType.Yoyo).SetUpdate(TweenUpdate.Frame).SetId(shakeId)
            .OnKill(onShakeKilled ??= SettleShake);
    }

    Action? onShakeKilled;

    void SettleShake()
    {
        if (replacingShake || !this.IsAlive()) return;
        scene.tweens.MoveLocalY(gameObject, camY, 2 * GameTime.fixedDeltaTime).SetUpdate(TweenUpdate.Frame);
    }
}
