using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvanta;

/// <summary>One game of the cross-promotion catalogue. Stored as JSON with the members ID, GameUrl, videoUrl and NameGame.</summary>
public sealed class AdsInfor
{
    /// <summary>The promoted game's number; it also names the cached video, cache{ID}.mp4.</summary>
    public int ID;
    /// <summary>Opened when the player taps the widget (the game's store page).</summary>
    public string GameUrl = "";
    /// <summary>Where the preview video is downloaded from.</summary>
    public string videoUrl = "";
    /// <summary>The name shown under the video.</summary>
    public string NameGame = "";

    public AdsInfor() { }

    /// <summary>Note the order: the video's address before the game's.</summary>
    public AdsInfor(int i, string vurl, string gurl, string nm)
    {
        ID = i;
        videoUrl = vurl;
        GameUrl = gurl;
        NameGame = nm;
    }

    public string ToJson() => JsonSerializer.Serialize(this, AdsInforJson.Default.AdsInfor);

    /// <summary>The entry a stored text holds; a <see cref="JsonException"/> when it holds none.</summary>
    public static AdsInfor FromJson(string json)
    {
        var entry = JsonSerializer.Deserialize(json, AdsInforJson.Default.AdsInfor) ?? throw new JsonException("the stored entry is null");
        entry.GameUrl ??= "";
        entry.videoUrl ??= "";
        entry.NameGame ??= "";
        return entry;
    }
}

/// <summary>
/// The entry's JSON code, generated when the game is built: nothing is looked up by reflection when
/// it runs, so the player builds, trimmed, read and write it all the same.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsInfor))]
internal sealed partial class AdsInforJson : JsonSerializerContext { }
