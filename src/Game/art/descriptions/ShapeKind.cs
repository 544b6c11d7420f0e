namespace JusticeRoad.Game.Art;

/// <summary>The shapes a prop is built from. Stroke, Disc and Ellipse are shaded on their far
/// side; Rect and Triangle are flat; Line and Pixel are one-pixel marks.</summary>
public enum ShapeKind { Stroke, Disc, Ellipse, Rect, Triangle, Line, Pixel }
