using System.Text.Json;
using Korvanta.Engine;
using Korvanta.Engine.Automation;
using Korvanta.Engine.Storage;

namespace Korvanta;

/// <summary>What the automation driver may ask the running game: where it is, its store, and the objects its scripts hold.</summary>
public sealed class GameAutomationHost : IAutomationHost
{
    readonly World world;

    public GameAutomationHost(World world) => this.world = world;

    static GameController? Game => LiveOrNull(GameController.instance);
    static UIController? UI => LiveOrNull(UIController.instance);

    static T? LiveOrNull<T>(T? c) where T : Component => c is { IsDestroyed: false } ? c : null;

    public string? GameState => Game?.currentState.ToString();

    /// <summary>The level on screen (behind the win popup too), or null when none is loaded.</summary>
    public int? Level => Game is { currentLevelPrefab: { IsDestroyed: false } } game ? game.LoadedLevelID : null;

    public string? Screen => UI?.CurrentScreen;

    public IReadOnlyList<string> GameStates { get; } = Enum.GetNames<GameController.State>();

    public IReadOnlyList<string> Screens => UIController.Screens;

    public KeyValueStore? Store => GameStore.Current ?? world.Store;

    /// <summary>A button is popping: its action comes when the pop ends.</summary>
    public bool IsBusy => world.FindAll<BaseButton>().Any(b => b.isAnimRun);

    /// <summary>The level script first, then the controllers and screens.</summary>
    public bool TryResolveField(string name, out object? value)
    {
        var ui = UI;
        var sources = new object?[]
        {
            Game?.currentLevel is { IsDestroyed: false } level ? level : null,
            Game, ui, ui?.gamePlay, ui?.listLevel, ui?.winPopup, RateController.instance, RateController.instance?.ratePopup, SoundManager.instance,
        };
        return FieldResolver.TryResolve(sources, name, out value);
    }

    public void DumpExtra(Utf8JsonWriter writer)
    {
        if (Game is not { } game) return;
        writer.WriteNumber("currentLevelID", game.currentLevelID);
        writer.WriteBoolean("hintButtonShown", UI?.hintObj is { ActiveInHierarchy: true });
        writer.WriteBoolean("fading", UI?.IsFading ?? false);
    }
}
