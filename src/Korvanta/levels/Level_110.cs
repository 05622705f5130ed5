
namespace Korvanta;

/// <summary>Carrying the wrong object onto its drop point loses; a finished gesture wins, with the reaction character.</summary>
public sealed class Level_110 : CarryToLoseLevel { }
