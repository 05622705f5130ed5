using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// Taps are counted: each one fades in the next piece of ice with a crack, and the third takes the ice
/// away and wins. Until then the level is undecided, so the scene's finished gesture still loses.
/// </summary>
public sealed class Level_57 : OwnFlagsLevel
{
    public const float CrackFadeSeconds = 0.5f;
    /// <summary>The count before the tap that wins (the third).</summary>
    public const int LastTapBefore = 2;

    public SceneObject beforeLose = null!, afterLose = null!;
    /// <summary>The ice pieces, one shown per tap; at least three.</summary>
    public List<Image> listIce = new();
    public SceneObject afterWin = null!;
    /// <summary>Taps counted so far.</summary>
    public int k;
    public AudioClip? sfxIceCrack;

    public void InteractiveWin()
    {
        if (Decided) return;
        listIce[k].FadeTo(1f, CrackFadeSeconds);
        SoundManager.instance?.PlayAudioClip(sfxIceCrack);
        if (k++ != LastTapBefore) return;
        foreach (var ice in listIce) ice.SceneObject.SetActive(false);
        HideHint();
        WinFinish(show: afterWin);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!Decided) LoseFinish(beforeLose, afterLose);
    }
}
