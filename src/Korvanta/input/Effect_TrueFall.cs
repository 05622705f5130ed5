using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// A touch trail: a short circle burst where the finger comes down, and two markers that follow the
/// finger while it drags. Quiet in the menu and with more than one finger down.
/// </summary>
public sealed class Effect_TrueFall : Component
{
    public const string BurstResource = "TrueFall/ButtonCircle";
    /// <summary>Seconds the slash marker stays after the finger lifts.</summary>
    public const float SlashLingerSeconds = 0.25f;

    /// <summary>Where each burst is created.</summary>
    public Transform levelPlay = null!;
    /// <summary>Shown and moved with the finger while dragging.</summary>
    public SceneObject Circles = null!;
    /// <summary>Shown at touch-down, moved with the finger, hidden a moment after release.</summary>
    public SceneObject slash = null!;

    bool Ignored => GameController.instance.currentState == GameController.State.Menu || World.Input.TouchCount > 1;

    public void Down()
    {
        if (Ignored) return;
        var burst = World.Resources.Instantiate(BurstResource, levelPlay);
        InputUtil.FollowPointer(burst.Transform);
        InputUtil.FollowPointer(slash.Transform);
        slash.SetActive(true);
    }

    public void Drag()
    {
        if (Ignored) return;
        Circles.SetActive(true);
        InputUtil.FollowPointer(Circles.Transform);
        InputUtil.FollowPointer(slash.Transform);
    }

    public void EndDrag() => Circles.SetActive(false);

    public void Up()
    {
        Circles.SetActive(false);
        TaskUtil.Delay(this, () => slash.SetActive(false), SlashLingerSeconds);
    }
}
