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
        public Vector2 Position, Previous;
        public bool Down, WasDown;
    }

    readonly SortedDictionary<int, Finger> fingers = new();

    public void SetFinger(int id, bool down, Vector2 position)
    {
        if (!fingers.TryGetValue(id, out var f)) fingers[id] = f = new Finger { Previous = position };
        f.Down = down;
        f.Position = position;
    }

    public bool IsDown(int id) => fingers.TryGetValue(id, out var f) && f.Down;

    public void ReleaseAll()
    {
        foreach (var f in fingers.Values) f.Down = false;
    }

    /// <summary>Writes this frame's touches and the primary pointer into the input state.</summary>
    public void WriteTo(InputState input)
    {
        bool primarySet = false;
        foreach (var (id, f) in fingers)
        {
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
