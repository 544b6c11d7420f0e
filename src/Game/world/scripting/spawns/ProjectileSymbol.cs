/*
 * Throws one copy of a template projectile and then destroys its marker. Start or an outside call
 * reaches Activate, which starts the Throw routine; that waits out the delay and calls Launch.
 */
using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A marker that throws one projectile in from high above, at once or when a scene
/// event activates it, after an optional delay.</summary>
public class ProjectileSymbol : Symbol
{
    public const float startHeight = 5f;

    public Projectile? pj;
    public float speed;
    public Vector2 throwWH;
    public Vector2 dir;
    public bool isFaceRight;
    public bool isRaid;
    /// <summary>Seconds before the throw.</summary>
    public float delay;
    public bool isActive;

    /// <summary>
    /// Keeps a second Activate, for instance during the delay, from throwing again.
    /// </summary>
    bool isActivated;

    public override void Start()
    {
        GameController.FixZ(gameObject);
        if (isRaid) HideArt();
        if (isActive) Activate();
    }

    public void Activate()
    {
        if (isActivated) return;
        isActivated = true;
        StartRoutine(Throw());
    }

    IEnumerator Throw()
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        if (pj != null) Launch(pj);
        // Comes after the wait and the launch, as both still need the marker; it also runs when
        // there is no template.
        gameObject.Destroy();
    }

    void Launch(Projectile template)
    {
        Vector3 p = gameObject.position;
        GameObject go = scene.Clone(template.gameObject, null, p, active: false);
        go.position = new Vector3(GetAnchorX(), startHeight, p.Z);
        Projectile shot = go.GetComponent<Projectile>()!;
        shot.shooter = StageManager.inst?.dummy;
        shot.gang = gang;
        if (MaterialFor(shot) is { } m) shot.ChangePalette(m, false);
        shot.dir = dir;
        // Face takes the flipped side, hence the negation.
        shot.Face(!isFaceRight);
        shot.throwWH = throwWH;
        shot.speed = speed;
        // The copy is made switched off and shown only once its side, direction and speed are set.
        go.SetActive(true);
        shot.Enable(null);
    }
}
