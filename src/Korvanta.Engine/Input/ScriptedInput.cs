namespace Korvanta.Engine;

/// <summary>Input that a program makes (the automation driver): fingers, keys and the wheel.</summary>
public sealed class ScriptedInput
{
    public PointerSource Pointer { get; } = new();
    readonly List<Key> keys = new();
    float wheel;

    public void QueueKey(Key key) => keys.Add(key);
    public void QueueWheel(float delta) => wheel += delta;

    internal void WriteTo(InputState input)
    {
        Pointer.WriteTo(input);
        foreach (var k in keys) input.PressKey(k);
        keys.Clear();
        input.WheelDelta = wheel;
        wheel = 0;
    }
}
