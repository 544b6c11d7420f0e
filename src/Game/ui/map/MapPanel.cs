/*
 * Runs the stage map from the moment it is switched on until play takes over. OnEnable resets the
 * panel, starts one Run routine per player taking part, or HandOverWithoutShow if none starts, and
 * sets title, number and marker through SetRound. Each Run follows its fighter's MapShow row and
 * ends in Hide, where isHiding lets only the first caller through to HandOver. HandOver waits,
 * then starts the game or opens the stage panel. Figures, materials and spots must be filled in
 * before the panel is switched on, since OnEnable reads them.
 */
using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>The stage map between rounds: the round's title and number in the players' colours,
/// a marker on the area's site, and each living player's fighter crossing the map with its
/// signature move. The first show to end hands over to play 51 fixed steps later.</summary>
public sealed class MapPanel : Component
{
    public const int handOverSteps = 51;
    /// <summary>When no show starts, the map hands over as late as its longest show would.</summary>
    public const int noShowSteps = 90;
    /// <summary>Pixels per world unit on the map, for the heights of thrown things.</summary>
    public const float unitPixels = 32f;
    /// <summary>Pixels from a figure's feet up to the line thrown things leave from.</summary>
    public float throwBase = 12f;

    /// <summary>One figure per fighter, by the figure index of its row.</summary>
    public UiFlipStates?[] avatars = new UiFlipStates?[12];
    public readonly List<Vector2> avatarPoses = new(3);
    public Vector2 movePos, fireMovePos;
    public UiFlipStates? wave, dart, edge, fire, grenadeExplode;
    public UiImage? dagger;
    public AudioClip? punchWave, dartFly, rolling, quorroRush, trondelRush, aeolusEdge, kazranBlade, mireyaBirdKick, grenadeEx, remkoKick;
    public UiAnim? round;
    public Sprite? roundEn, roundCn;
    public UiImage? map;
    public Sprite? mapEn, mapCn;
    public UiAnim?[] nums = new UiAnim?[5];
    public UiAnim? point;
    public Vector2[] sites = new Vector2[5];
    public UiMaterial?[] uiMats = new UiMaterial?[12];
    /// <summary>0: the marker's own colour; 1 to 12 the fighters' marker colours.</summary>
    public UiMaterial?[] pointMats = new UiMaterial?[13];
    public int playerNum;
    /// <summary>
    /// Set by the first show to end and cleared only in OnEnable, so each showing of the map hands
    /// over once.
    /// </summary>
    public bool isHiding;
    /// <summary>Fixed steps of game time from the show to the hand-over's start (-1 before it).</summary>
    public int handOverStartedAt = -1;

    bool isShown;
    /// <summary>
    /// Game time in seconds at the latest OnEnable; Hide counts handOverStartedAt from it.
    /// </summary>
    double shownAt;
    /// <summary>
    /// Refilled by SetUiAnimMats. The animations receive array copies, so clearing these lists
    /// leaves the arrays in use untouched.
    /// </summary>
    readonly List<UiMaterial?> roundMats = new(3), markerMats = new(4);

    public override void OnEnable()
    {
        // The language is read only the first time; later showings keep the pictures chosen then.
        if (!isShown)
        {
            isShown = true;
            if (round?.aniImage != null) SetSprite(round.aniImage, TextManager.isChinese ? roundCn : roundEn);
            if (map != null) SetSprite(map, TextManager.isChinese ? mapCn : mapEn);
        }
        isHiding = false;
        handOverStartedAt = -1;
        shownAt = scene.time.time;
        Bgm.inst?.aus?.Stop();
        // Figures and effects of the previous map may still be on, so all go off before SetAvatar
        // switches on the ones needed now.
        for (int i = 0; i < avatars.Length; i++) avatars[i]?.gameObject.SetActive(false);
        HideEffects();
        GameConfig? config = GameController.inst?.config;
        // Must be set before the loop below, because SetAvatar picks the starting spot from it.
        // Without a config one player is assumed.
        playerNum = config?.player ?? 1;
        CharacterManager? registry = CharacterManager.inst;
        GameController? game = GameController.inst;
        bool started = game != null && game.isGameStarted;
        int shows = 0;
        if (registry != null)
            for (int i = 0; i < registry.players.Count && i < playerNum; i++)
            {
                PlayerData record = registry.players[i];
                // Before the game has started nobody is skipped. Afterwards a player who is not
                // alive gets no show, though SetUiAnimMats still includes that player's colour.
                if (started && !registry.IsPlayerAlive(record.console)) continue;
                if (SetAvatar(record.character)) shows++;
            }
        // With no Run routine nothing else would call Hide, and the map would never hand over.
        if (shows == 0) StartRoutine(HandOverWithoutShow());
        SetRound(Area());
    }

    /// <summary>
    /// The image takes the sprite's own size, as the two languages' pictures may differ. A null
    /// sprite clears the picture and leaves the size alone.
    /// </summary>
    static void SetSprite(UiImage image, Sprite? sprite)
    {
        image.sprite = sprite;
        if (sprite != null) image.size = new Vector2(sprite.width, sprite.height);
    }

    void HideEffects()
    {
        wave?.gameObject.SetActive(false);
        dart?.gameObject.SetActive(false);
        edge?.gameObject.SetActive(false);
        fire?.gameObject.SetActive(false);
        grenadeExplode?.gameObject.SetActive(false);
        dagger?.gameObject.SetActive(false);
    }

    /// <summary>The area of the game controller's current stage; before the first stage, the
    /// one the scene starts with.</summary>
    static Area Area()
    {
        Stage? stage = GameController.inst?.currentStage;
        if (stage.IsAlive()) return stage!.area;
        // Slum is the last resort when there is no stage manager either. The enum needs its Game
        // prefix because this method's name hides the type.
        return StageManager.inst?.currentRound ?? Game.Area.Slum;
    }

    // ---------------------------------------------------------------- the round

    public void SetRound(Area area)
    {
        // Comes first: both the title and SetNum copy the lists it fills.
        SetUiAnimMats();
        if (round != null) round.matFrames = roundMats.ToArray();
        if (point != null) point.matFrames = markerMats.ToArray();
        SetNum();
        // Areas count from 1: area 1 takes nums[0] and sites[0]. A value outside the arrays shows
        // no number and leaves the marker where it was.
        int a = (int)area - 1;
        UiAnim? num = a >= 0 && a < nums.Length ? nums[a] : null;
        num?.gameObject.SetActive(true);
        if (point?.aniImage != null && a >= 0 && a < sites.Length) point.aniImage.pixelPosition = sites[a];
        Restart(round);
        Restart(num);
    }

    /// <summary>
    /// Switching off first makes the switching on a real change even for an animation that is
    /// already enabled.
    /// </summary>
    static void Restart(UiAnim? anim)
    {
        if (anim == null) return;
        anim.enabled = false;
        anim.enabled = true;
    }

    /// <summary>
    /// Builds one title colour per player, and the same for the marker behind its own colour. Brask
    /// and Tovin give two title entries and three marker entries: own, Brask's, Tovin's. Without a
    /// registry the title list stays empty and the marker keeps its single entry.
    /// </summary>
    void SetUiAnimMats()
    {
        roundMats.Clear();
        markerMats.Clear();
        markerMats.Add(pointMats.Length > 0 ? pointMats[0] : null);
        CharacterManager? registry = CharacterManager.inst;
        int players = GameController.inst?.config?.player ?? 1;
        if (registry == null) return;
        for (int i = 0; i < registry.players.Count && i < players; i++)
        {
            CharacterType c = registry.players[i].character;
            roundMats.Add(GetCharacterMat(c));
            markerMats.Add(GetPointMat(c));
        }
    }

    /// <summary>
    /// Null when the fighter has no row in the table; the null still takes that player's place in
    /// the list.
    /// </summary>
    public UiMaterial? GetCharacterMat(CharacterType c)
    {
        MapShow? row = MapShow.Of(c);
        return row != null && row.figure < uiMats.Length ? uiMats[row.figure] : null;
    }

    /// <summary>
    /// Shifted by one because slot 0 is the marker's own colour: figure 0 reads pointMats[1],
    /// figure 11 the last slot, 12.
    /// </summary>
    public UiMaterial? GetPointMat(CharacterType c)
    {
        MapShow? row = MapShow.Of(c);
        return row != null && row.figure + 1 < pointMats.Length ? pointMats[row.figure + 1] : null;
    }

    /// <summary>
    /// Leaves every number off with its component disabled; SetRound then switches on the one it
    /// wants and Restart enables it.
    /// </summary>
    void SetNum()
    {
        UiMaterial?[] mats = roundMats.ToArray();
        for (int i = 0; i < nums.Length; i++)
        {
            UiAnim? n = nums[i];
            if (n == null) continue;
            n.gameObject.SetActive(false);
            n.enabled = false;
            n.matFrames = mats;
        }
    }

    // ---------------------------------------------------------------- the shows

    /// <summary>Starts the show of <paramref name="fighter"/>; false when it has none.</summary>
    bool SetAvatar(CharacterType fighter)
    {
        MapShow? row = MapShow.Of(fighter);
        UiFlipStates? figure = row != null && row.figure < avatars.Length ? avatars[row.figure] : null;
        if (row == null || figure == null) return false;
        figure.gameObject.SetActive(true);
        UiElement? art = figure.anim?.aniImage;
        int spot = MapShow.StartSpot(fighter, playerNum);
        // Placed anew each time, since a rush leaves its figure beyond the screen's edge.
        if (art != null && spot < avatarPoses.Count) art.pixelPosition = avatarPoses[spot];
        StartRoutine(Run(row, figure));
        return true;
    }

    IEnumerator Run(MapShow row, UiFlipStates figure)
    {
        // Taken once, and every Until below counts from it, so a wait that ends late shortens the
        // next. For Brask, if the 51-step delay ends at 51.4, the wait to step 80 lasts 28.6.
        double start = scene.time.time;
        if (row.plays) figure.Play("Play");
        PlaySound(row);
        UiElement? art = figure.anim?.aniImage;
        switch (row.kind)
        {
            case MapShowKind.Throw:
            {
                UiElement? thing = Effect(row.effect);
                if (thing != null && art != null)
                {
                    // Y grows downwards, so subtracting lifts the thing. Brask's wave leaves 12 +
                    // 0.6 * 32 = 31.2 pixels above the feet.
                    thing.pixelPosition = art.pixelPosition - new Vector2(0f, throwBase + row.above * unitPixels);
                    thing.gameObject.SetActive(false);
                }
                yield return Until(start, row.delay);
                if (thing != null)
                {
                    thing.gameObject.SetActive(true);
                    thing.GetComponent<UiFlipStates>()?.Play("Play");
                    MoveX(thing, movePos.X, row.move);
                }
                yield return Until(start, row.length);
                break;
            }
            case MapShowKind.Rush:
                if (art != null) MoveX(art, movePos.X, row.move);
                yield return Until(start, row.length);
                figure.Play("Stop");
                break;
            case MapShowKind.Fire:
            {
                UiElement? flame = Effect(row.effect);
                if (flame != null && art != null)
                {
                    flame.pixelPosition = art.pixelPosition;
                    flame.gameObject.SetActive(false);
                }
                yield return Until(start, row.delay);
                // The blade is heard here, as the flame sets off, because PlaySound skips Fire
                // rows.
                Sfx.inst?.Play(kazranBlade);
                if (flame != null)
                {
                    flame.gameObject.SetActive(true);
                    flame.GetComponent<UiFlipStates>()?.Play("Start");
                    MoveX(flame, fireMovePos.X, row.move);
                }
                yield return Until(start, row.length);
                // Gone begins as the show ends, so it plays during the hand-over's wait.
                flame?.GetComponent<UiFlipStates>()?.Play("Gone");
                break;
            }
            case MapShowKind.Grenade:
            {
                UiElement? blast = Effect(row.effect);
                blast?.gameObject.SetActive(false);
                yield return Until(start, row.delay);
                Sfx.inst?.Play(grenadeEx);
                if (blast != null && art != null)
                {
                    // The blast stays on the figure and does not travel. For Fausk it appears at
                    // step 80 and goes off at 90.
                    blast.pixelPosition = art.pixelPosition;
                    blast.gameObject.SetActive(true);
                    blast.GetComponent<UiFlipStates>()?.Play("Play");
                }
                yield return Until(start, row.length);
                blast?.gameObject.SetActive(false);
                break;
            }
            case MapShowKind.Stand:
                // This wait runs on real time, unlike the other shows, which wait on game time
                // through Until.
                yield return new WaitRealSeconds(row.length * GameTime.fixedStepSeconds);
                figure.Play("Stop");
                break;
        }
        Hide();
    }

    /// <summary>Waits until <paramref name="steps"/> fixed-step lengths of game time after
    /// <paramref name="start"/>, so chained waits keep the table's sums.</summary>
    WaitSeconds Until(double start, int steps) => new(start + steps * GameTime.fixedStepSeconds - scene.time.time);

    /// <summary>
    /// Moves evenly to x and rebuilds the position with the current Y, so the height is kept.
    /// Brask's wave covers 34 to 300, 266 pixels, in 29 steps.
    /// </summary>
    void MoveX(UiElement e, float x, int steps)
    {
        scene.tweens.To(() => e.pixelPosition.X, v => e.pixelPosition = new Vector2(v, e.pixelPosition.Y), x, steps * GameTime.fixedDeltaTime)
            .SetEase(Ease.Linear).SetUpdate(TweenUpdate.Frame).SetTarget(e.gameObject);
    }

    /// <summary>
    /// Turns the table's effect name into the element to place and move. Rows with an empty name
    /// get null, which Run checks for.
    /// </summary>
    UiElement? Effect(string name) => name switch
    {
        "wave" => wave?.anim?.aniImage,
        "dart" => dart?.anim?.aniImage,
        "edge" => edge?.anim?.aniImage,
        "fire" => fire?.anim?.aniImage,
        "grenadeExplode" => grenadeExplode?.anim?.aniImage,
        "dagger" => dagger,
        _ => null,
    };

    /// <summary>
    /// Names must match the table's sound column exactly; an unknown one gives null.
    /// </summary>
    AudioClip? Clip(string name) => name switch
    {
        "punchWave" => punchWave,
        "dartFly" => dartFly,
        "rolling" => rolling,
        "quorroRush" => quorroRush,
        "trondelRush" => trondelRush,
        "aeolusEdge" => aeolusEdge,
        "kazranBlade" => kazranBlade,
        "mireyaBirdKick" => mireyaBirdKick,
        "grenadeEx" => grenadeEx,
        "remkoKick" => remkoKick,
        _ => null,
    };

    void PlaySound(MapShow row)
    {
        Sfx? sfx = Sfx.inst;
        if (sfx == null || row.kind == MapShowKind.Fire) return;
        AudioClip? clip = Clip(row.sound);
        if (row.loops <= 1)
        {
            sfx.Play(clip);
            return;
        }
        // Drops the sound altogether, not just its repeats, unless exactly one player is alive; a
        // missing registry counts as not alone.
        if (row.onlyAlone && CharacterManager.inst?.GetAlivePlayerNum() != 1) return;
        sfx.PlayInLoops(clip, row.loops, row.interval, -1f);
    }

    // ---------------------------------------------------------------- handing over

    IEnumerator HandOverWithoutShow()
    {
        // 90 steps equal the grenade's 80 + 10, the longest row of the table.
        yield return Until(scene.time.time, noShowSteps);
        Hide();
    }

    /// <summary>The first show to end starts the hand-over; later ones change nothing.</summary>
    public void Hide()
    {
        // With Brask and Tovin, Tovin's show ends at step 46 and starts the hand-over; Brask's
        // call at step 80 returns here, before the hand-over completes at 97.
        if (isHiding) return;
        isHiding = true;
        // The small addition keeps rounding error from losing a step: 45.9999999 counts as 46, not
        // 45.
        handOverStartedAt = (int)Math.Floor((scene.time.time - shownAt) / GameTime.fixedStepSeconds + 1e-6);
        StartRoutine(HandOver());
    }

    IEnumerator HandOver()
    {
        yield return Until(scene.time.time, handOverSteps);
        GameController? game = GameController.inst;
        // Without a game controller there is nothing to hand over to, and the map stays up.
        if (game == null) yield break;
        if (!game.isGameStarted)
        {
            game.OnGameStart();
            yield break;
        }
        // The game is already running, so play resumes through the stage panel, which is given
        // ContinueOnNewStage as its callback.
        UiController.inst?.ShowPanel(PanelType.Stage, ContinueOnNewStage, null, true, true);
    }

    static void ContinueOnNewStage() => GameController.inst?.OnGameContinue(true);
}
