namespace Korvanta;

/// <summary>Carrying the wrong object onto its drop point loses; the scene's finished gesture wins, with the reaction character.</summary>
public sealed class Level_129 : CarryToLoseLevel { }
