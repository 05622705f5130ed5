namespace Korvanta.Engine;

/// <summary>
/// What becomes of an exception thrown by a component's own code during a frame: its start, its
/// update, a pointer handler, a routine or a tween it drives. Without a handler, or when the handler
/// declines, the exception goes on up and ends the frame, as tests and scripts want. A game that
/// hosts pieces it can live without (a level) takes their faults and carries on.
/// </summary>
public interface IFaultHandler
{
    /// <summary>
    /// Whether the fault of code on <paramref name="owner"/> is handled here. Asked while the exception
    /// is on its way up, before anything has unwound: decide, change nothing.
    /// </summary>
    bool Takes(SceneObject owner, Exception fault);

    /// <summary>Deals with a fault it took, once the code that threw has unwound. The routine or tween that threw is already stopped.</summary>
    void Handle(SceneObject owner, Exception fault);
}
