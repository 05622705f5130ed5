using Korvanta.Engine;
using Korvanta.Engine.Audio;

namespace Korvanta;

/// <summary>
/// Tapping the door knocks: it shakes with its clip and the level is won half a second later, while
/// the shake goes on, and the reaction character comes in. Tapping the switch clicks, puts the light
/// out, changes a picture and loses. Other things only wobble when tapped.
/// </summary>
public sealed class Level_21 : OwnFlagsLevel
{
    /// <summary>The light the switch puts out.</summary>
    public SceneObject mLight = null!;
    public Image objLose = null!;
    public Sprite objLoseSprite = null!;
    public AudioClip sfxSwitch = null!, sfxDoor = null!;

    const float ShakeDegrees = 1f;

    /// <summary>The scene passes the door that was tapped.</summary>
    public void InteractiveWin(SceneObject door)
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateDoor(() =>
        {
            DOWin();
            ShowEmoji();
        }, door);
    }

    /// <summary>Shakes the door and ends the level half a second in.</summary>
    public void VibrateDoor(Callback? callback, SceneObject door) => Shake.ThenEnding(this, door, ShakeDegrees, callback);

    /// <summary>A wobble of one degree; bound to taps on things that do nothing else.</summary>
    public void Vibrate(SceneObject obj) => Shake.Vibrate(obj, ShakeDegrees);

    public void InteractiveLose()
    {
        if (!BeginLose()) return;
        SoundManager.instance?.PlayAudioClip(sfxSwitch);
        objLose.sprite = objLoseSprite;
        LoseFinish(hide: mLight);
    }

    /// <summary>A finished gesture changes nothing here.</summary>
    public override void OnUpdate() => base.OnUpdate();
}
