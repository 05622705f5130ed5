namespace Korvanta.Engine;

/// <summary>A component that hears when the app goes to the background (its window minimised or left) and comes back.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}

/// <summary>How a platform tells the world that the app has gone to the background or come back.</summary>
public static class ApplicationPause
{
    /// <summary>Tells every live component that handles it, in the order they woke.</summary>
    public static void Notify(World world, bool paused)
    {
        Log.Info(paused ? "app paused (in the background)" : "app resumed");
        foreach (var handler in world.FindAll<IApplicationPauseHandler>().ToArray()) handler.OnApplicationPause(paused);
    }
}
