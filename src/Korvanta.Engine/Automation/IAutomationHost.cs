using System.Text.Json;

namespace Korvanta.Engine.Automation;

/// <summary>
/// What the game tells the automation driver about itself: where it is (state, level, screen), its
/// store, and the objects its scripts and controllers hold in fields, so test scripts can say
/// "tap @objWin" instead of hunting for names. <see cref="FieldResolver"/> makes the lookup a line.
/// </summary>
public interface IAutomationHost
{
    /// <summary>The game's state by name (Menu, Play, Winning, Losing), or null when it has none yet.</summary>
    string? GameState { get; }

    /// <summary>The level being played or shown, or null.</summary>
    int? Level { get; }

    /// <summary>The screen on top by name (menu, grid, hud, winpopup, rate, quit), or null.</summary>
    string? Screen { get; }

    /// <summary>Every name <see cref="GameState"/> can have, so a script that expects another is told it is wrong; null when not known.</summary>
    IReadOnlyList<string>? GameStates => null;

    /// <summary>Every name <see cref="Screen"/> can have; null when not known.</summary>
    IReadOnlyList<string>? Screens => null;

    /// <summary>The store the game reads and writes (usually the world's).</summary>
    Storage.KeyValueStore? Store { get; }

    /// <summary>Reads a field by name from the current level script first, then the game's controllers.
    /// The value is a SceneObject, Component, Transform, a list of those, or a plain value.</summary>
    bool TryResolveField(string name, out object? value);

    /// <summary>
    /// Whether the game is still finishing what a tap set off before its effect shows (a button that
    /// pops before its action runs); the driver lets such a tap finish before the next line.
    /// </summary>
    bool IsBusy => false;

    /// <summary>Adds the game's own properties to the dump's top-level object.</summary>
    void DumpExtra(Utf8JsonWriter writer);
}
