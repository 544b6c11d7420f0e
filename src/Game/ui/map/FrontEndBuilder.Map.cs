/*
 * Builds the stage map's objects and hands them to a MapPanel, which later shows and moves them.
 * It lays down the map, title, digits and marker, then the colour materials, then one figure per
 * row of MapShow.table, then the effects and sounds. The slots filled here must match what
 * MapPanel looks up: figures and colours by figure index, digits and sites by area number less
 * one, clips by state name. Missing pictures leave null sprites and empty frames, but the objects
 * are still made.
 */
using System.Numerics;
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;
using JusticeRoad.Game.Sound;
using static JusticeRoad.Game.UiWidgets;

namespace JusticeRoad.Game;

public static partial class FrontEndBuilder
{
    /// <summary>Each fighter's colour on the map, by the figure index of its row.</summary>
    static readonly string[] mapColours =
        { "red2", "blue2", "green2", "magenta2", "orange2", "rose2", "brown2", "yellow2", "cyan2", "teal2", "indigo2", "grey2" };

    static void Map(Scene scene, GameObject panel, FrontEndArt? pictures, ArtLibrary? look, SoundLibrary? sounds)
    {
        MapPanel map = panel.AddComponent<MapPanel>();
        map.map = Image(scene, panel, "Map", pictures?.map, pictures?.mapPalette, 0, 0, 0, Vector2.Zero);
        // The map has no words: one picture serves every language.
        map.mapEn = map.mapCn = pictures?.map;
        Palette? pal = pictures?.palette;

        UiImage round = Image(scene, panel, "Round", pictures?.roundWord, pal, FrontEndArt.plain, 10, 8, Vector2.Zero);
        round.sortingOrder = 5;
        // No picture frames are given; the title changes through its materials, which
        // MapPanel.SetRound puts into matFrames whenever the map is shown.
        map.round = Flip(round, Array.Empty<Sprite?>(), 5);
        map.round.matFrame = 12;
        map.roundEn = pictures?.roundWord;
        map.roundCn = pictures?.roundWordChinese;
        for (int i = 0; i < map.nums.Length; i++)
        {
            // Digit i belongs to area i + 1, since SetRound picks nums[area - 1]. All five can
            // share one spot because SetNum switches them off before one is switched on.
            UiImage n = Image(scene, panel, "Num" + (i + 1), pictures?.digits[i], pal, FrontEndArt.plain, 76, 4, Vector2.Zero, false);
            n.sortingOrder = 5;
            map.nums[i] = Flip(n, Array.Empty<Sprite?>(), 5);
            map.nums[i]!.matFrame = 12;
        }
        UiImage point = Image(scene, panel, "Point", pictures?.marker[0], pal, FrontEndArt.plain, 0, 0, foot);
        point.sortingOrder = 6;
        map.point = Flip(point, pictures != null ? pictures.marker : Array.Empty<Sprite?>(), 8);
        map.point.matFrame = 16;
        // Five sites are copied, so pictures.sites needs at least that many entries or Array.Copy
        // throws.
        if (pictures != null) Array.Copy(pictures.sites, map.sites, map.sites.Length);

        map.pointMats[0] = new UiMaterial("Marker", Colour("white"));
        // Row number i stands in for the figure index, which holds only while the table lists
        // figures 0 to 11 in order. Marker colours sit one slot higher, after the white one:
        // Tovin, figure 1, gets blue2 in uiMats[1] and pointMats[2].
        for (int i = 0; i < mapColours.Length; i++)
        {
            map.uiMats[i] = new UiMaterial(MapShow.table[i].fighter + "Round", Colour(mapColours[i]));
            map.pointMats[i + 1] = new UiMaterial(MapShow.table[i].fighter + "Marker", Colour(mapColours[i]));
        }

        // Spots 0, 1 and 2, the range MapShow.StartSpot returns.
        map.avatarPoses.Add(new Vector2(34, 214));
        map.avatarPoses.Add(new Vector2(70, 200));
        map.avatarPoses.Add(new Vector2(106, 186));
        // MoveX reads only the X: 300 lies past the right edge of the 256-pixel screen, so
        // whatever crosses the map leaves it.
        map.movePos = new Vector2(300, 0);
        map.fireMovePos = new Vector2(300, 0);
        foreach (MapShow row in MapShow.table)
        {
            // Fire, Grenade and Stand rows use Idle for both of their states.
            string play = row.kind == MapShowKind.Rush ? "Rush" : row.kind == MapShowKind.Throw ? "Punch3" : "Idle";
            var (moving, palette, paletteRow) = Figure(look, row.fighter, play);
            var (still, _, _) = Figure(look, row.fighter, "Idle");
            UiImage body = Image(scene, panel, row.fighter + "Figure", moving.Length > 0 ? moving[0] : null, palette, paletteRow, 0, 0, foot, false);
            body.sortingOrder = 8;
            UiFlipStates states = States(Flip(body, moving, 6));
            // MapPanel asks for these by name: Play as a show starts, Stop when a rush or a stand
            // ends.
            states.states["Play"] = moving;
            states.states["Stop"] = still;
            map.avatars[row.figure] = states;
        }
        map.wave = Effect(scene, panel, "Wave", pictures, FrontEndArt.steel, ("Play", pictures?.wave));
        map.dart = Effect(scene, panel, "Dart", pictures, FrontEndArt.plain, ("Play", pictures?.dart));
        map.edge = Effect(scene, panel, "Edge", pictures, FrontEndArt.red, ("Play", pictures?.edge));
        map.fire = Effect(scene, panel, "Fire", pictures, FrontEndArt.gold, ("Start", pictures?.fireStart), ("Gone", pictures?.fireGone));
        map.grenadeExplode = Effect(scene, panel, "GrenadeExplode", pictures, FrontEndArt.gold, ("Play", pictures?.grenade));
        // The dagger has no states, so MapPanel holds it as a bare image and its show only moves
        // it.
        map.dagger = Image(scene, panel, "Dagger", pictures?.dagger, pal, FrontEndArt.plain, 0, 0, foot, false);
        map.dagger.sortingOrder = 9;

        if (sounds == null) return;
        map.punchWave = sounds.Sound("PunchWave");
        map.dartFly = sounds.Sound("DartFly");
        map.rolling = sounds.Sound("Rolling");
        map.quorroRush = sounds.Sound("QuorroRush");
        map.trondelRush = sounds.Sound("TrondelRush");
        map.aeolusEdge = sounds.Sound("AeolusEdge");
        map.kazranBlade = sounds.Sound("KazranBlade");
        map.mireyaBirdKick = sounds.Sound("MireyaBirdKick");
        map.grenadeEx = sounds.Sound("GrenadeEx");
        map.remkoKick = sounds.Sound("RemkoKick");
    }

    /// <summary>
    /// The states go on the animation's own object, so switching that object on or off covers both.
    /// </summary>
    static UiFlipStates States(UiAnim anim)
    {
        UiFlipStates states = anim.gameObject.AddComponent<UiFlipStates>();
        states.anim = anim;
        return states;
    }

    /// <summary>
    /// The first run also supplies the opening picture and frames, which is why Fire lists Start
    /// before Gone. A run without frames is still entered, as an empty array, so its name can be
    /// looked up.
    /// </summary>
    static UiFlipStates Effect(Scene scene, GameObject panel, string name, FrontEndArt? pictures, int row,
        params (string state, Sprite[]? frames)[] runs)
    {
        Sprite? first = runs[0].frames is { Length: > 0 } f ? f[0] : null;
        UiImage image = Image(scene, panel, name, first, pictures?.palette, row, 0, 0, foot, false);
        image.sortingOrder = 9;
        UiFlipStates states = States(Flip(image, runs[0].frames ?? Array.Empty<Sprite?>(), 4));
        foreach (var (state, frames) in runs) states.states[state] = frames ?? Array.Empty<Sprite?>();
        return states;
    }
}
