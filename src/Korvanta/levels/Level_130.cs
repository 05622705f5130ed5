
namespace Korvanta;

/// <summary>
/// Carrying the object onto its drop point wins, with the reaction character; the scene's finished
/// gesture loses.
/// </summary>
public sealed class Level_130 : CarryToWinLevel { }
