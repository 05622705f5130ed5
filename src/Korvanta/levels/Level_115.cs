
namespace Korvanta;

/// <summary>
/// Carrying the object strictly inside its drop point's radius loses; the scene's finished gesture
/// wins with the reaction character. Base flags.
/// </summary>
public sealed class Level_115 : CarryToLoseLevel { }
