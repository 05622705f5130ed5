using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The attribution service of the desktop. There is no attribution network to tell, so it keeps the
/// device's push token for the run. The token is a secret and is never written anywhere by it.
/// Main thread only.
/// </summary>
public sealed class AttributionService
{
    string? deviceToken;

    public static AttributionService For(World world)
    {
        var service = world.Services.Get<AttributionService>();
        if (service is null) world.Services.Set(service = new AttributionService());
        return service;
    }

    public bool HasDeviceToken => deviceToken is not null;

    internal string? DeviceToken => deviceToken;

    public void SetDeviceToken(string token)
    {
        deviceToken = token;
        Log.Info("Attribution: the device's push token is set");
    }
}
