using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// Push messaging on the desktop. The registration token is random, made once and kept in the data
/// folder (readable by the user alone); it is a secret, so it is never logged or shown. Messages are
/// JSON files (see <see cref="PushMessage"/>) dropped into the inbox folder under the data folder:
/// each one is delivered to <see cref="MessageReceived"/> and removed, oldest name first; a file that
/// is not a message is set aside as NAME.rejected. Requests answer, and events are raised, on worker
/// threads, as a phone's service does.
/// </summary>
public sealed partial class PushMessaging
{
    public const string InboxFolderName = "inbox";
    public const string TokenFileName = "push-token";
    const int MaxMessageBytes = 64 * 1024;
    static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    readonly string tokenFile;
    readonly object tokenGate = new(), inboxGate = new(), topicGate = new();
    readonly HashSet<string> topics = new(StringComparer.Ordinal);
    string? token;
    double lastPoll = double.NegativeInfinity;
    Task? polling;

    public PushMessaging(string dataFolder)
    {
        tokenFile = Path.Combine(dataFolder, TokenFileName);
        InboxFolder = Path.Combine(dataFolder, InboxFolderName);
    }

    public static PushMessaging For(World world)
    {
        var messaging = world.Services.Get<PushMessaging>();
        if (messaging is null) world.Services.Set(messaging = new PushMessaging(world.Folders.Data));
        return messaging;
    }

    public string InboxFolder { get; }

    public event EventHandler<PushMessageEventArgs>? MessageReceived;
    /// <summary>Raised when a new registration token is issued.</summary>
    public event EventHandler<PushTokenEventArgs>? TokenReceived;

    public IReadOnlyCollection<string> Topics { get { lock (topicGate) return topics.ToArray(); } }

    [GeneratedRegex("^[a-zA-Z0-9_.~%-]{1,900}$")]
    private static partial Regex TopicName();

    public Task SubscribeAsync(string topic) => Task.Run(() =>
    {
        if (topic is null || !TopicName().IsMatch(topic))
            throw new PushMessagingException(PushMessagingError.InvalidArgument, $"\"{topic}\" is not a topic name (letters, digits and -_.~% only)");
        lock (topicGate) topics.Add(topic);
    });

    /// <summary>The desktop shows no notifications of its own, so there is nothing to ask the user.</summary>
    public Task RequestPermissionAsync() => Task.Run(() => { });

    /// <summary>The registration token, issued on first use; <see cref="TokenReceived"/> is raised when it is new.</summary>
    public Task<string> GetTokenAsync() => Task.Run(() =>
    {
        bool issued;
        string current;
        lock (tokenGate)
        {
            issued = token is null && !TryReadToken();
            if (issued) IssueToken();
            current = token!;
        }
        if (issued) TokenReceived?.Invoke(this, new PushTokenEventArgs(current));
        return current;
    });

    bool TryReadToken()
    {
        try
        {
            if (!File.Exists(tokenFile)) return false;
            var text = File.ReadAllText(tokenFile).Trim();
            if (text.Length < 32) return false;
            token = text;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    void IssueToken()
    {
        token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(tokenFile)!);
            var tmp = tokenFile + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var w = new StreamWriter(new FileStream(tmp, options))) w.Write(token);
            File.Move(tmp, tokenFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tokenFile + ".tmp"); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            Log.Warning($"Messaging: the registration token could not be kept in {tokenFile} ({e.Message}); a new one comes next run");
        }
    }

    /// <summary>Called every frame: looks into the inbox once a second, on a worker thread.</summary>
    public void Poll(double now)
    {
        if (now - lastPoll < PollInterval.TotalSeconds || polling is { IsCompleted: false }) return;
        lastPoll = now;
        polling = CheckInboxAsync().LogFaults("Messaging: the look into the inbox");
    }

    /// <summary>Delivers every message waiting in the inbox.</summary>
    public Task CheckInboxAsync() => Task.Run(DeliverInbox);

    void DeliverInbox()
    {
        // One look at a time, so no file is delivered twice.
        lock (inboxGate)
        {
            if (!Directory.Exists(InboxFolder)) return;
            foreach (var file in Directory.GetFiles(InboxFolder, "*.json").Order(StringComparer.Ordinal))
            {
                PushMessage message;
                try
                {
                    if (new FileInfo(file).Length > MaxMessageBytes) throw new FormatException($"over {MaxMessageBytes / 1024} KB");
                    message = PushMessage.Parse(File.ReadAllBytes(file), fallbackId: Path.GetFileNameWithoutExtension(file));
                }
                catch (FormatException e)
                {
                    SetAside(file, e.Message);
                    continue;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    continue;   // still being written, or gone: the next look sees
                }
                try { File.Delete(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
                MessageReceived?.Invoke(this, new PushMessageEventArgs(message));
            }
        }
    }

    static void SetAside(string file, string why)
    {
        var aside = file + ".rejected";
        Log.Warning($"Messaging: {Path.GetFileName(file)} is not a message ({why}); set aside as {Path.GetFileName(aside)}");
        try { File.Move(file, aside, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
