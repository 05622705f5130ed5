using System.Globalization;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Fetches the remote configuration once a run and applies its two keys: "adduration", the least
/// seconds between interstitials, and "ad_inhouse", the cross-promotion catalogue. It also starts
/// push messaging: the topic, the notification permission, the registration token (handed to the
/// attribution service) and a log of the messages that arrive. The configuration's continuations and
/// everything handed to the game run on the main thread through <see cref="ExecuteOnMainThread"/>;
/// the messaging start and its events run wherever the services answer.
/// </summary>
public class ServiceControl : Component
{
    public const string AdDurationKey = "adduration";
    public const string CatalogueKey = "ad_inhouse";

    static readonly ServiceInstance<ServiceControl> Slot = new();

    /// <summary>The game's service control. Throws when the game scene has none.</summary>
    public static ServiceControl Instance => Slot.Current ?? throw new InvalidOperationException("There is no ServiceControl in the game scene");

    /// <summary>What the platform services' check reported (written by its worker thread).</summary>
    public volatile DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    /// <summary>The push messaging topic: the app's package name.</summary>
    public string topic = "com.zelvory.vorplenta";

    /// <summary>The world's main-thread queue.</summary>
    public MainThreadQueue ExecuteOnMainThread => World.MainThread;

    RemoteConfigService? config;
    PushMessaging? messaging;
    AttributionService? attribution;
    bool isSecondCopy;
    volatile bool messagingStarted;

    public ServiceControl() => Slot.Built(this);

    RemoteConfigService Config => config ??= RemoteConfigService.For(World);

    /// <summary>Forgets the registered copy (each test builds a new world).</summary>
    internal static void ResetInstance() => Slot.Reset();

    /// <summary>The whole start-up: done once messaging has started (or was found unavailable).</summary>
    internal Task? Startup { get; private set; }

    protected override void Start()
    {
        if (!Slot.TryRegister(this))
        {
            isSecondCopy = true;
            World.Destroy(SceneObject);
            return;
        }
        // The services are looked up here, on the main thread; the worker threads only use them.
        messaging = PushMessaging.For(World);
        attribution = AttributionService.For(World);
        FetchData();
        Startup = PlatformServices.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            dependencyStatus = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (dependencyStatus == DependencyStatus.Available) return InitializeMessaging();
            Log.Error("Could not resolve all platform service dependencies: " + dependencyStatus);
            return Task.CompletedTask;
        }, TaskScheduler.Default).Unwrap().LogFaults("Messaging start-up");
        // There is one game scene and it is never unloaded, so nothing more keeps this object alive.
    }

    protected override void Update()
    {
        if (isSecondCopy) return;
        // The desktop has no push service to wake the game, so the frame asks the stand-in to look at its inbox.
        if (messagingStarted) messaging!.Poll(Time.UnscaledNow);
    }

    protected override void OnDestroy()
    {
        if (messaging is null || isSecondCopy) return;
        messaging.MessageReceived -= OnMessageReceived;
        messaging.TokenReceived -= OnTokenReceived;
    }

    // ---------------- remote configuration ----------------

    public void FetchData()
    {
        var defaults = new Dictionary<string, string> { [AdDurationKey] = "", [CatalogueKey] = "" };
        Log.Info("Fetching data...");
        Config.SetDefaultsAsync(defaults).LogFaults("Remote configuration defaults").ContinueWith(_ => ExecuteOnMainThread.Enqueue(() =>
            // A cache age of zero: every start asks the server.
            Config.FetchAsync(TimeSpan.Zero).ContinueWith(fetch => ExecuteOnMainThread.Enqueue(() => FetchComplete(fetch)), TaskScheduler.Default)),
            TaskScheduler.Default);
    }

    void FetchComplete(Task fetch)
    {
        if (fetch.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted) Log.Info("Fetch encountered an error.");
        else if (fetch.IsCompleted) Log.Info("Fetch completed successfully!");

        var info = Config.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteConfigFetchStatus.Success:
                ExecuteOnMainThread.Enqueue(Apply);
                break;
            case RemoteConfigFetchStatus.Failure:
                switch (info.LastFetchFailureReason)
                {
                    case RemoteConfigFailureReason.Throttled:
                        Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                        break;
                    case RemoteConfigFailureReason.Error:
                        Log.Info("Fetch failed for unknown reason");
                        break;
                }
                break;
            case RemoteConfigFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    void Apply() => Config.ActivateAsync().LogFaults("Remote configuration activation").ContinueWith(_ => ExecuteOnMainThread.Enqueue(ApplyValues), TaskScheduler.Default);

    void ApplyValues()
    {
        foreach (var key in Config.Keys)
        {
            Log.Info("key: " + key);
            var value = Config.GetValue(key);
            switch (key)
            {
                case AdDurationKey:
                    ApplyAdDuration(value.StringValue);
                    break;
                case CatalogueKey when value.StringValue.Length > 0:
                    if (QKcrossinstall.instance is { } cross) cross.InitCrossAds(value);
                    else Log.Warning("The cross-promotion catalogue arrived, but there is no QKcrossinstall to take it");
                    break;
            }
        }
    }

    /// <summary>The interval comes as a text; one that is empty or not a whole number keeps the interval there is.</summary>
    static void ApplyAdDuration(string text)
    {
        if (text.Length == 0)
        {
            Log.Info($"adduration is empty, so interstitials stay at least {GlobalVariable.timerad:0.###} s apart");
            return;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seconds))
        {
            var shown = text.Length > 40 ? text[..40] + "…" : text;
            Log.Warning($"adduration \"{shown}\" is not a whole number of seconds, so interstitials stay at least {GlobalVariable.timerad:0.###} s apart");
            return;
        }
        GlobalVariable.timerad = seconds;
    }

    // ---------------- push messaging (worker threads) ----------------

    /// <summary>Returns when the three requests have been reported.</summary>
    Task InitializeMessaging()
    {
        var service = messaging!;
        // The stand-in never registers a token by itself, so there is no registration at start to turn off.
        service.MessageReceived += OnMessageReceived;
        service.TokenReceived += OnTokenReceived;
        var subscribed = service.SubscribeAsync(topic).ContinueWith(t => LogTaskCompletion(t, "SubscribeAsync"), TaskScheduler.Default);
        Log.Info("Messaging initialized (messages dropped as JSON files into " + service.InboxFolder + " are delivered)");
        var permitted = service.RequestPermissionAsync().ContinueWith(t => LogTaskCompletion(t, "RequestPermissionAsync"), TaskScheduler.Default);
        var tokened = service.GetTokenAsync().ContinueWith(t =>
        {
            // Never the token itself: it is a secret.
            Log.Info("GET TOKEN ASYNC ");
            if (t.IsCompletedSuccessfully) HandOver(t.Result);
            else LogTaskCompletion(t, "GetTokenAsync");
        }, TaskScheduler.Default);
        messagingStarted = true;
        return Task.WhenAll(subscribed, permitted, tokened);
    }

    void HandOver(string token) => ExecuteOnMainThread.Enqueue(() => attribution!.SetDeviceToken(token));

    public virtual void OnTokenReceived(object? sender, PushTokenEventArgs token)
    {
        Log.Info("Received Registration Token: ");
        HandOver(token.Token);
    }

    public virtual void OnMessageReceived(object? sender, PushMessageEventArgs e)
    {
        // The id and the title tell messages apart; the body, the link and the data pairs may carry
        // what the sender meant for the player alone, so they stay out of the log.
        Log.Info("Received a new message");
        var message = e.Message;
        if (message.Id.Length > 0) Log.Info("id: " + message.Id);
        if (message.Notification is { } notification) Log.Info("title: " + notification.Title);
    }

    /// <summary>Writes how a messaging request ended; true when it completed.</summary>
    public bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Info(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Info(operation + " encounted an error.");
            foreach (var inner in task.Exception!.Flatten().InnerExceptions)
            {
                var code = inner is PushMessagingException m ? string.Format(CultureInfo.InvariantCulture, "Error.{0}: ", m.ErrorCode) : "";
                Log.Info(code + inner.Message);
            }
            return false;
        }
        if (task.IsCompleted)
        {
            Log.Info(operation + " completed");
            return true;
        }
        return false;
    }
}
