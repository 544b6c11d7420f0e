/*
 * Lists the hair styles a figure can have, including none.
 */
namespace JusticeRoad.Game.Art;

public enum HairStyle { Bald, Short, Spiky, Long, Ponytail, Mohawk, FlatTop }
