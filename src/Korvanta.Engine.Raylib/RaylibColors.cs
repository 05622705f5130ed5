/*
 * Supplies raylib colours: the backdrop each frame begins with, and engine colours copied channel
 * by channel.
 */
namespace Korvanta.Engine.Raylib;

static class RaylibColors
{
    /// <summary>The game's cream, behind everything.</summary>
    public static readonly Raylib_cs.Color Background = new(0xFF, 0xF6, 0xE9, 0xFF);

    public static Raylib_cs.Color From(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
