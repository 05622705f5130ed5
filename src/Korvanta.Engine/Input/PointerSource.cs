using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Turns finger states (down or up, at a position) into the per-frame touches of InputState, with
/// their phases and deltas. Platforms and the automation driver both feed input through it.
/// </summary>
public sealed class PointerSource
{
    sealed class Finger
    {
        public int Id;
        public Vector2 Position, Previous;
        public bool Down, WasDown;
    }

    // Kept sorted by id; a plain list so the per-frame walk allocates nothing.
    readonly List<Finger> fingers = new();

    Finger? Get(int id)
    {
        for (int i = 0; i < fingers.Count; i++) if (fingers[i].Id == id) return fingers[i];
        return null;
    }

    public void SetFinger(int id, bool down, Vector2 position)
    {
        var f = Get(id);
        if (f is null)
        {
            f = new Finger { Id = id, Previous = position };
            int at = 0;
            while (at < fingers.Count && fingers[at].Id < id) at++;
            fingers.Insert(at, f);
        }
        f.Down = down;
        f.Position = position;
    }

    public bool IsDown(int id) => Get(id) is { Down: true };

    public void ReleaseAll()
    {
        foreach (var f in fingers) f.Down = false;
    }

    /// <summary>Writes this frame's touches and the primary pointer into the input state.</summary>
    public void WriteTo(InputState input)
    {
        bool primarySet = false;
        for (int i = 0; i < fingers.Count; i++)
        {
            var f = fingers[i];
            int id = f.Id;
            if (f.Down || f.WasDown)
            {
                var phase = f.Down && !f.WasDown ? TouchPhase.Began
                    : !f.Down ? TouchPhase.Ended
                    : f.Position != f.Previous ? TouchPhase.Moved : TouchPhase.Stationary;
                input.AddTouch(new Touch
                {
                    FingerId = id, Position = f.Position, Phase = phase,
                    DeltaPosition = phase == TouchPhase.Began ? Vector2.Zero : f.Position - f.Previous,
                });
            }
            if (id == 0)
            {
                input.SetPointer(f.Position, f.Down && !f.WasDown, f.Down, !f.Down && f.WasDown);
                primarySet = true;
            }
            f.WasDown = f.Down;
            f.Previous = f.Position;
        }
        if (!primarySet) input.SetPointer(input.PointerPosition, false, false, false);
    }
}
