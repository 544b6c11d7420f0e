/*
 * Lists the leg wear a figure can have; FigureDescription defaults to Trousers.
 */
namespace JusticeRoad.Game.Art;

public enum BottomsKind { Trousers, Shorts }
