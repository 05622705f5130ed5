/*
 * Supplies string keys for the event bus, where a handler runs only if name and argument types
 * both match the dispatch.
 */
namespace Korvanta;

/// <summary>Names of the game's bus events.</summary>
public static class EventName
{
    public const string OnTrapAttack = "OnTrapAttack";
    public const string OnEnemyAttack = "OnEnemyAttack";
    public const string OnTap = "OnTap";
    public const string OnPassingHole = "OnPassingHole";
    public const string OnMoveToHole = "OnMoveToHole";
    public const string DoWin = "DoWin";
}
