namespace JusticeRoad.Engine;

/// <summary>Where text lines sit across their element's rect.</summary>
public enum TextAlignment { Left, Center, Right }
