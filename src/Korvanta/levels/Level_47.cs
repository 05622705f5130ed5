
namespace Korvanta;

/// <summary>One object wins when dropped strictly inside the radius of its target; a finished gesture loses.</summary>
public sealed class Level_47 : OwnFlagsCarryToWinLevel { }
