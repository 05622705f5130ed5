namespace Korvanta.Tests;

/// <summary>
/// Game tests share the game's statics (the controllers' and services' instances), so they run one
/// after another in this collection.
/// </summary>
[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection
{
}
