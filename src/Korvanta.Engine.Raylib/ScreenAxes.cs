using System.Numerics;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// The engine's screen has its origin bottom left with y up; raylib's has it top left with y down.
/// This is the one place that turns one into the other (the same flip works both ways).
/// </summary>
static class ScreenAxes
{
    public static Vector2 Flip(Vector2 point, float screenHeight) => new(point.X, screenHeight - point.Y);
}
