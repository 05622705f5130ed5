using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The one way from the pointer to a level. While something covers the level (an ad, a screen fade,
/// a popup) the gate is closed: components that read the pointer themselves (the swipe tracker, the
/// direction recorder, the pinches, the input manager, a level that follows the finger) see no finger
/// through <see cref="Read"/>, and a finger pressed while it was open is ended the moment it closes,
/// for them and for the pointer events of the level's objects (a drag ends where the finger was). A
/// finger pressed while the gate was closed stays out until it is lifted, so a swipe begun under an
/// ad does not arrive when the ad goes. The pointer events themselves are kept from the level by the
/// covers, which take every touch.
/// </summary>
public sealed class InputGate : Component
{
    readonly InputState gated = new();
    readonly HashSet<int> admitted = new();     // fingers pressed while the gate was open, still down
    readonly HashSet<int> cancelled = new();    // admitted fingers the gate closed on, to end in the next view
    long viewFrame = -1;
    bool wasOpen = true;

    /// <summary>What closes the gate now (for the log and the tests), or null when it is open.</summary>
    public string? ClosedBy => Closer(World);

    public bool IsOpen => ClosedBy is null;

    /// <summary>
    /// The frame's input as the level may see it. Without a game scene (a component tested on its
    /// own) there is no gate, and this is the world's input.
    /// </summary>
    public static InputState Read(World world) => world.Services.Get<InputGate>() is { IsDestroyed: false } gate ? gate.View() : world.Input;

    protected override void Awake() => World.Services.Set(this);

    protected override void Start() => StartRoutine(WatchEachFrameEnd());

    // Every frame, even when no level reads the pointer: a press is admitted only in its own frame.
    protected override void Update() => View();

    // Something that opens during a frame (an ad shown from its queue, a fade a click started) ends
    // the level's fingers before the next frame's input is delivered.
    System.Collections.IEnumerator WatchEachFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (wasOpen && !IsOpen) CloseOnFingers();
        }
    }

    void CloseOnFingers()
    {
        wasOpen = false;
        Log.Info($"Input: the level's input is closed by {ClosedBy}");
        foreach (var id in admitted)
        {
            World.Pointers.Cancel(id);
            cancelled.Add(id);
        }
        admitted.Clear();
    }

    InputState View()
    {
        if (viewFrame == Time.FrameCount) return gated;
        viewFrame = Time.FrameCount;
        bool open = IsOpen;
        if (!open && wasOpen) CloseOnFingers();
        if (open && !wasOpen) Log.Info("Input: the level's input is open again");
        wasOpen = open;

        var raw = World.Input;
        gated.Clear();
        bool primaryPressed = false, primaryHeld = false, primaryReleased = false;
        for (int i = 0; i < raw.TouchCount; i++)
        {
            var t = raw.GetTouch(i);
            bool pass;
            if (t.Phase == TouchPhase.Began) pass = open && admitted.Add(t.FingerId);
            else if (cancelled.Remove(t.FingerId))
            {
                // Ended for the level where it is, whatever it does on the glass.
                t.Phase = TouchPhase.Ended;
                t.DeltaPosition = default;
                pass = true;
            }
            else pass = t.Phase == TouchPhase.Ended ? admitted.Remove(t.FingerId) : admitted.Contains(t.FingerId);
            if (!pass) continue;
            gated.AddTouch(t);
            if (t.FingerId != 0) continue;
            primaryPressed = t.Phase == TouchPhase.Began;
            primaryHeld = t.Phase != TouchPhase.Ended;
            primaryReleased = t.Phase == TouchPhase.Ended;
        }
        cancelled.Clear();
        gated.SetPointer(raw.PointerPosition, primaryPressed, primaryHeld, primaryReleased);
        if (open) gated.WheelDelta = raw.WheelDelta;
        return gated;
    }

    /// <summary>What covers the level: an ad, a fade, a popup; null when nothing does.</summary>
    static string? Closer(World world)
    {
        if (world.Services.Get<AdSimulator>() is { Showing: not AdKind.None } ads) return ads.Showing == AdKind.Interstitial ? "an interstitial" : "a rewarded video";
        if (UIController.instance is not { IsDestroyed: false } ui || ui.SceneObject.World != world) return null;
        if (ui.IsFading) return "a screen fade";
        if (ui.winPopup is { IsOpen: true }) return "the win popup";
        if (ui.panelPopup is { SceneObject.ActiveInHierarchy: true }) return "a popup";
        return null;
    }
}
