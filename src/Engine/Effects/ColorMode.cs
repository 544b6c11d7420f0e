/*
 * Colour choices that ScreenEffects holds for drawing.
 */
namespace JusticeRoad.Engine;

/// <summary>
/// Colored must stay first: unset fields default to it.
/// </summary>
public enum ColorMode { Colored, Monochrome, GreenMonochrome }
