namespace JusticeRoad.Engine;

/// <summary>The two font sets a text can be drawn in: English's own pixel font, and the set every
/// other language shares, which adds the glyphs of every other script to it.</summary>
public enum UiFont { English, Chinese }
