/*
 * Loads the game's art on the first use of Library and hands that same instance to the tests
 * afterwards; the order of fighters decides which column or place each one gets in the contact
 * sheets.
 */
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

/// <summary>The game's art library, read once for the art tests.</summary>
public static class ArtFixture
{
    static ArtLibrary? library;
    public static ArtLibrary Library => library ??= ArtLibrary.Load();

    public static readonly string[] fighters =
        { "Brask", "Tovin", "Gorvath", "Paxten", "Wrenlow", "Kolbe", "Velka", "Rulko", "Ondrisa", "Zuberg", "Ferrant", "Tamborr", "Zapkin",
          "Skarrow", "Kazran", "RedKazran", "Trondel", "GreenTrondel", "BlackKazran", "Wexmoor", "WexmoorAngry", "Norrick", "Fausk",
          "EvilBrask", "EvilTovin", "EvilGorvath",
          "VelkaEvo", "OndrisaEvo", "TrondelEvo", "KazranEvo", "Quorro", "Remko", "Mireya", "ZubergEvo", "Lirelle" };
}
