namespace Korvanta;

/// <summary>Carry the object to its drop point to win; the scene's finished gesture loses (see <see cref="CarryToWinLevel"/>).</summary>
public sealed class Level_118 : CarryToWinLevel { }
