using System.Collections;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Takes the share picture: renders the capture canvas (the clean copy of the solved level) off
/// screen, hands the picture to the share service and tells the player where it went. Without a
/// window nothing can be rendered, and the player is told so rather than shown a false success.
/// </summary>
public sealed class ImageCapturing : Component
{
    public const string ShareFileName = ShareService.ShareFileName;
    public const string ShareSubject = "Get for free now!";
    public const string ShareText = "Da vinci would be proud of you!";
    public const string ShareTitle = "Korvanta";

    // A smaller picture would say nothing about the level.
    const int MinSide = 64;

    /// <summary>The picture last taken, kept only while it is being saved.</summary>
    public RgbImage? cachedTexture;
    /// <summary>The canvas rendered for the picture; the UI controller's capture canvas when not set.</summary>
    public Canvas? captureCamera;
    /// <summary>What the last share came to.</summary>
    public ShareResult? LastResult { get; private set; }

    Canvas? CaptureCanvas => captureCamera ??= UIController.instance?.captureCanvasObj?.GetComponent<Canvas>();

    /// <summary>The world's share service: a test's, else the player's own folders.</summary>
    ShareService Sharing
    {
        get
        {
            if (World.Services.Get<ShareService>() is { } service) return service;
            service = ShareService.ForUser(World.Folders);
            World.Services.Set(service);
            return service;
        }
    }

    /// <summary>Captures this rectangle (screen pixels) of the capture canvas once the frame is drawn, and shares it.</summary>
    public void TakeLevelScreenshot(RectF rect) => StartRoutine(Capture(rect));

    IEnumerator Capture(RectF rect)
    {
        // The copy of the level is laid out and drawn once before it is captured.
        yield return Wait.EndOfFrame;
        if (rect.Width < MinSide || rect.Height < MinSide)
        {
            Log.Info($"Share: the picture area {rect.Width} x {rect.Height} is under {MinSide} x {MinSide} pixels; nothing was shared");
            yield break;
        }
        cachedTexture = World.Platform.Capture(World, CaptureCanvas, rect);
        var result = cachedTexture is null
            ? ShareService.NeedsWindow()
            : Sharing.Share(cachedTexture, WinPopup.SolvedLevel(GameController.instance), ShareSubject, ShareText, ShareTitle);
        cachedTexture = null;
        LastResult = result;
        Toast.Show(result.Message);
    }
}
