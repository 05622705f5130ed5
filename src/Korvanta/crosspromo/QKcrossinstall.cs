using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Korvanta.Engine;
using Korvanta.Engine.Storage;
using Korvanta.Engine.Tweens;

namespace Korvanta;

/// <summary>
/// The cross-promotion of the maker's other games. It keeps the catalogue that the remote
/// configuration hands over (<see cref="InitCrossAds"/>), a cache of one preview video per game in
/// the data folder (cache{ID}.mp4), and for each catalogue position the entry whose video was last
/// saved, so the widget can show a game from the cache without the network. It also owns the one
/// widget, a little TV that screens move into their own areas (<see cref="ShowCrossAds"/>).
/// Everything runs on the main thread; the downloads run beside it and are waited for by routines.
/// </summary>
public sealed class QKcrossinstall : Component, ICrossPromotion
{
    public const string CROSS_INFO = "adsInfor";
    public const string CrossTotalKey = "CROSS_TOTAL";
    public const string CanvasTemplatePath = "CrossAds/CanvasTemplate";
    public const string WidgetPath = "CrossAds/CrossAds";
    const string ConnectInternet = "Connect Internet!";
    const float PopInSeconds = 0.35f;

    static readonly ServiceInstance<QKcrossinstall> Slot = new();

    /// <summary>The game's cross-promotion, or null when the scene has none.</summary>
    public static QKcrossinstall? instance => Slot.Current;

    /// <summary>The world's main-thread queue.</summary>
    public MainThreadQueue ExecuteOnMainThread => World.MainThread;
    /// <summary>The catalogue of this run, in the order of the configuration text.</summary>
    public List<AdsInfor> listCrossInfo = new();
    /// <summary>The entry the widget shows now: the target of a tap.</summary>
    public AdsInfor? input;

    public VideoPlayer? videoPlayer;
    public CrossAdsPrefab? crossAdsPrefab;
    public SceneObject? tv;
    public CanvasGroup? tvcg;
    public SceneObject? obcrossinstall;
    public Transform? farther;
    public Text? txtShowName;

    CrossPromotionOptions options = new();
    readonly CancellationTokenSource downloads = new();
    SemaphoreSlim downloadSlots = new(1);
    bool isSecondCopy, clickHooked;

    public QKcrossinstall() => Slot.Built(this);

    /// <summary>Forgets the registered copy (each test builds a new world).</summary>
    internal static void ResetInstance() => Slot.Reset();

    static KeyValueStore Store => GameStore.Require();

    /// <summary>
    /// The number of entries of the last catalogue that had any, read back no larger than the
    /// positions that hold a stored entry.
    /// </summary>
    public int CrossAdsTotal
    {
        get
        {
            var positions = StoredPositions();
            return Math.Clamp(Store.GetInt(CrossTotalKey), 0, positions.Count == 0 ? 0 : positions[^1] + 1);
        }
        set => Store.SetInt(CrossTotalKey, value);
    }

    /// <summary>The catalogue positions with a stored entry, in order; the widget looks only at these.</summary>
    static List<int> StoredPositions()
    {
        var positions = new List<int>();
        foreach (var key in Store.Texts.Keys)
            if (key.StartsWith(CROSS_INFO, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(CROSS_INFO.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index)
                && index < int.MaxValue)
                positions.Add(index);
        positions.Sort();
        return positions;
    }

    protected override void Awake()
    {
        if (!Slot.TryRegister(this))
        {
            isSecondCopy = true;
            World.Destroy(SceneObject);
            return;
        }
        // There is one game scene and it is never unloaded, so nothing more keeps this object alive.
        options = CrossPromotionOptions.For(World);
        downloadSlots = new SemaphoreSlim(Math.Max(1, options.MaxConcurrentDownloads));
        PreviewDownload.RemoveLeftovers(World.Folders.Data);
        if (World.Services.Get<IVideoDecoder>() is null)
        {
            if (FfmpegVideoDecoder.FindOnPath(options.FfmpegSearchPath) is { } ffmpeg) World.Services.Set<IVideoDecoder>(ffmpeg);
            else Log.Info("Cross-promotion: ffmpeg is not installed (Debian package ffmpeg), so the previews show as still cards with the game's name");
        }
    }

    protected override void Start()
    {
        if (isSecondCopy) return;
        var canvas = World.Resources.Instantiate(CanvasTemplatePath, Transform);
        var widget = World.Resources.Instantiate(WidgetPath, canvas.Transform);
        crossAdsPrefab = widget.GetComponent<CrossAdsPrefab>() ?? throw new InvalidOperationException($"{WidgetPath} has no CrossAdsPrefab at its root");
        Log.Info("spawn crossAdsPrefab");
        tv = crossAdsPrefab.tv;
        farther = crossAdsPrefab.farther;
        txtShowName = crossAdsPrefab.txtShowName;
        obcrossinstall = crossAdsPrefab.obcrossinstall;
        videoPlayer = crossAdsPrefab.videoPlayer;
        videoPlayer!.isLooping = true;
        tvcg = tv!.GetComponent<CanvasGroup>();
        tv.Transform.LocalScale = Vector3.Zero;
        if (tvcg is not null) tvcg.alpha = 0;
        HideAds();
    }

    // A clean quit destroys the scene: the downloads stop and leave no temporary files behind.
    protected override void OnDestroy()
    {
        downloads.Cancel();
        if (!isSecondCopy) PreviewDownload.RemoveLeftovers(World.Folders.Data);
    }

    // ---------------- the catalogue ----------------

    /// <summary>Takes the catalogue of the remote key "ad_inhouse"; the work waits for the next frame step.</summary>
    public void InitCrossAds(RemoteConfigValue item)
    {
        Log.Info("InitCrossAds");
        ExecuteOnMainThread.Enqueue(() => TakeCatalogue(item.StringValue));
    }

    void TakeCatalogue(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        listCrossInfo = CrossCatalogue.Parse(text);
        if (listCrossInfo.Count > 0) CrossAdsTotal = listCrossInfo.Count;
        for (int i = 0; i < listCrossInfo.Count; i++)
        {
            var e = listCrossInfo[i];
            var saved = AdsInfo_Load(i);
            var path = GetCachePath(e);
            if (saved is not null && saved.ID == e.ID && IsCached(e)) continue;
            DeleteFile(path);
            StartRoutine(DownloadVideo(e, i));
        }
    }

    /// <summary>The entry last saved for a catalogue position, or null (none, or unreadable).</summary>
    public AdsInfor? AdsInfo_Load(int index)
    {
        var json = Store.GetString(CROSS_INFO + index.ToString(CultureInfo.InvariantCulture));
        if (json.Length == 0) return null;
        try { return AdsInfor.FromJson(json); }
        catch (JsonException)
        {
            Log.Error("cant load Ads infor");
            return null;
        }
    }

    public void AdsInfor_Save(AdsInfor adsInfor, int index)
    {
        Store.SetString(CROSS_INFO + index.ToString(CultureInfo.InvariantCulture), adsInfor.ToJson());
        Store.Save();
    }

    public void ClearAdsInfo(AdsInfor adsInfor, int index)
    {
        Store.SetString(CROSS_INFO + index.ToString(CultureInfo.InvariantCulture), "");
        Store.Save();
    }

    /// <summary>The entry's preview is in the cache and is a video (an earlier run may have kept an error page).</summary>
    bool IsCached(AdsInfor adsInfor) => PreviewDownload.IsVideo(GetCachePath(adsInfor));

    public string GetCachePath(AdsInfor adsInfor) =>
        Path.Combine(World.Folders.Data, string.Format(CultureInfo.InvariantCulture, "cache{0}.mp4", adsInfor.ID));

    /// <summary>Downloads an entry's preview beside the cache and, once it is whole, moves it onto the cache file and saves the entry.</summary>
    public IEnumerator DownloadVideo(AdsInfor adsInfor, int index)
    {
        if (adsInfor is null || string.IsNullOrEmpty(adsInfor.videoUrl)) yield break;
        Log.Info("Downloading!" + PreviewDownload.ForLog(adsInfor.videoUrl));
        if (!ExternalPages.IsWebAddress(adsInfor.videoUrl))
        {
            Log.Info("download error" + "only http and https addresses are downloaded");
            yield break;
        }
        var path = GetCachePath(adsInfor);
        Directory.CreateDirectory(World.Folders.Data);
        var download = PreviewDownload.ToTemporaryFileAsync(new Uri(adsInfor.videoUrl), path, options, downloadSlots, downloads.Token);
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully)
        {
            Log.Info("download error" + (download.Exception?.InnerException?.Message ?? "the download was stopped"));
            yield break;
        }
        try
        {
            File.Move(download.Result, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteFile(download.Result);
            Log.Info("download error" + e.Message);
            yield break;
        }
        AdsInfor_Save(adsInfor, index);
        Log.Info("File Saved!");
    }

    static void DeleteFile(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cross-promotion: {path} could not be removed ({e.Message})");
        }
    }

    /// <summary>The widget's tap: the shown game's page, when there is a network; else the name plate says to connect.</summary>
    public void LoadLinkGame()
    {
        if (!SystemNetworkReachability.For(World).IsReachable)
        {
            if (txtShowName is not null) txtShowName.text = ConnectInternet;
            return;
        }
        if (input is null) return;
        // The address comes from the remote catalogue: only web addresses go to the browser.
        if (!ExternalPages.IsWebAddress(input.GameUrl))
        {
            Log.Warning($"Cross-promotion: refused to open \"{input.GameUrl}\" for {input.NameGame}: only http and https addresses are opened");
            return;
        }
        if (!World.Platform.OpenUrl(input.GameUrl)) Log.Warning($"Cross-promotion: could not open {input.GameUrl}");
    }

    /// <summary>Runs the callback after this many seconds, on the tweens' clock; it dies with this component.</summary>
    public void Delay(Callback OnDone, float time)
    {
        float progress = 0;
        Tween.To(this, () => progress, v => progress = v, 1f, time).OnComplete(() => OnDone());
    }

    // ---------------- the widget ----------------

    /// <summary>Moves the widget into a screen area and, after the delay, pops in a random cached game's preview.</summary>
    public void ShowCrossAds(Transform container, float delay)
    {
        container.SetAsLastSibling();
        if (crossAdsPrefab is null || tv is null) return;
        if (!clickHooked)
        {
            // However often the widget is shown, a tap opens the page once.
            crossAdsPrefab.OnClickCross += LoadLinkGame;
            clickHooked = true;
        }
        crossAdsPrefab.MoveInto(container);
        tv.Transform.LocalScale = Vector3.Zero;
        if (tvcg is not null) tvcg.alpha = 0;
        crossAdsPrefab.SceneObject.SetActive(true);

        var candidates = new List<AdsInfor>();
        int total = CrossAdsTotal;
        foreach (int i in StoredPositions())
            if (i < total && AdsInfo_Load(i) is { } entry && IsCached(entry)) candidates.Add(entry);
        if (candidates.Count == 0) return;

        input = candidates[World.Random.Range(0, candidates.Count)];
        var path = GetCachePath(input);
        if (!File.Exists(path)) return;
        videoPlayer!.url = path;
        Delay(ShowPreview, delay);
    }

    /// <summary>Pops the TV in and starts the preview of the entry chosen last.</summary>
    void ShowPreview()
    {
        if (tv is null || obcrossinstall is null || crossAdsPrefab is null) return;
        obcrossinstall.SetActive(true);
        obcrossinstall.Transform.LocalScale = Vector3.One;
        tv.SetActive(true);
        tv.KillTweens();
        tv.Transform.ScaleTo(1f, PopInSeconds).SetEase(crossAdsPrefab.curveIn);
        tvcg?.FadeTo(1f, PopInSeconds).SetEase(Ease.InQuad);
        videoPlayer!.Play();
        var name = input?.NameGame ?? "";
        if (txtShowName is not null) txtShowName.text = name;
        if (crossAdsPrefab.stillName is not null) crossAdsPrefab.stillName.text = name;
    }

    /// <summary>Takes the widget off screen; the preview is not stopped.</summary>
    public void HideAds()
    {
        if (crossAdsPrefab is null) return;
        crossAdsPrefab.SceneObject.SetActive(false);
        tv?.SetActive(false);
        obcrossinstall?.SetActive(false);
    }
}
