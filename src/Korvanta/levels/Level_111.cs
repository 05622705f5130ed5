using Korvanta.Engine;
using Korvanta.Engine.Audio;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// A tap on the door decides the level at once: the door rattles with its clip, and the win is
/// reported, with the reaction character, only when the whole rattle is over (1.35 s). A finished
/// gesture of the scene loses. Base flags.
/// </summary>
public sealed class Level_111 : Level
{
    public SceneObject door = null!;
    public AudioClip sfxDoor = null!;
    public SceneObject beforeLose = null!, afterLose = null!;

    const float DoorShakeDegrees = 1.5f;

    public void TapDoor()
    {
        if (!BeginWin()) return;
        SoundManager.instance?.PlayAudioClip(sfxDoor);
        VibrateObject(() => { });
    }

    /// <summary>The rattle, and a half-second call of the callback that has nothing to do here: the ending comes from the rattle.</summary>
    void VibrateObject(Callback? callback)
    {
        Vibrate();
        Shake.ScheduleEnding(this, callback);
    }

    void Vibrate() => Shake.Vibrate(door, DoorShakeDegrees).OnComplete(() =>
    {
        DOWin();
        ShowEmoji();
    });

    public override void OnUpdate()
    {
        if (!BeginLose()) return;
        Swap(beforeLose, afterLose);
        DOLose();
    }
}
