using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Carry one object to its drop point to win: the basket there is replaced by its after look and the
/// reaction character comes in. A finished gesture loses.
/// </summary>
public sealed class Level_101 : CarryToWinLevel
{
    public SceneObject basket = null!, basketAfter = null!;

    protected override void FinishWin() => WinFinish(basket, basketAfter, emoji: true);
}
