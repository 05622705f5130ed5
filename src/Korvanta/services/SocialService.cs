using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The social SDK of the desktop. There is no social app to talk to, so initialising completes at
/// once and the app activation is only written to the log.
/// </summary>
public sealed class SocialService
{
    public bool IsInitialized { get; private set; }

    public static SocialService For(World world)
    {
        var social = world.Services.Get<SocialService>();
        if (social is null) world.Services.Set(social = new SocialService());
        return social;
    }

    public void Initialize(Action? onInitComplete = null)
    {
        IsInitialized = true;
        Log.Info("Social: initialised");
        onInitComplete?.Invoke();
    }

    public void ActivateApp() => Log.Info("Social: app activated");
}
