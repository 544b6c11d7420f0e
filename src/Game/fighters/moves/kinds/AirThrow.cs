using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A marker a designer may put on a move's object; nothing reads it.</summary>
public class AirThrow : Component
{
}
