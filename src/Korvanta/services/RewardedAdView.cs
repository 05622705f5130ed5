using System.Numerics;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The simulator's rewarded "video": one of our made-up games bobbing on a dark screen, a progress
/// bar that fills over the video's length, and a close button. Only a video watched to the end
/// earns the reward; closing it earlier just ends it.
/// </summary>
public sealed class RewardedAdView : Component
{
    public Transform? content;
    public Text? title;
    public Text? line;
    public Image? picture;
    public Transform? progressFill;
    public Text? status;

    AdSimulator? owner;
    Action? onClick, onCompleted, onClosed;
    double duration, elapsed;
    bool completed, closed;

    public bool Completed => completed;

    internal void Show(AdCreative creative, double seconds, AdSimulator simulator, Action onClick, Action onCompleted, Action onClosed)
    {
        owner = simulator;
        this.onClick = onClick;
        this.onCompleted = onCompleted;
        this.onClosed = onClosed;
        duration = Math.Max(0.1, seconds);
        if (title is not null) title.text = creative.Title;
        if (line is not null) line.text = creative.Line;
        if (picture is not null) picture.sprite = World.Assets.FindSprite(creative.Sprite);
        Render();
    }

    protected override void Update()
    {
        if (owner is null || closed || owner.Paused) return;
        elapsed = Math.Min(duration, elapsed + Time.UnscaledDeltaTime);
        if (!completed && elapsed >= duration - 1e-4)
        {
            completed = true;
            onCompleted?.Invoke();
        }
        Render();
    }

    /// <summary>The close button's action: before the end it gives up the reward.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        World.Destroy(SceneObject);
        onClosed?.Invoke();
    }

    /// <summary>A tap on the video itself.</summary>
    public void OpenAdvertiser()
    {
        if (!closed) onClick?.Invoke();
    }

    void Render()
    {
        if (content is not null) content.LocalScale = new Vector3(AdOverlay.FitScale(content.Size, Transform.Size, 0));
        float progress = (float)(elapsed / duration);
        if (progressFill is not null) progressFill.AnchorMax = new Vector2(progress, 1);
        if (status is not null)
            status.text = completed ? "Reward earned!" : "Reward in " + Math.Max(1, (int)Math.Ceiling(duration - elapsed - 1e-4));
        if (picture is not null)
        {
            // A gentle bob, so the "video" moves.
            float phase = (float)(elapsed * Math.PI * 1.2);
            picture.Transform.LocalRotation = MathF.Sin(phase) * 6f;
            picture.Transform.LocalScale = new Vector3(1f + 0.04f * MathF.Sin(phase * 2f));
        }
    }
}
