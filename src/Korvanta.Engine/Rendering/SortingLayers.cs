using System.Text.Json;

namespace Korvanta.Engine;

/// <summary>
/// The game's sorting layers, bottom first: a canvas on a later layer draws above every canvas on an
/// earlier one. They are data, read from assets/SortingLayers.json (a list of names that includes
/// "Default", the layer of a canvas that names none); without that file there is "Default" alone.
/// </summary>
public sealed class SortingLayers
{
    public const string FileName = "SortingLayers.json";
    public const string DefaultLayer = "Default";

    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly List<string> names;

    SortingLayers(List<string> names) => this.names = names;

    public IReadOnlyList<string> Names => names;

    public bool Contains(string name) => names.Contains(name);

    /// <summary>The layer's place from the bottom; a name that is not declared draws on the bottom layer.</summary>
    public int IndexOf(string name)
    {
        int i = names.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    /// <summary>The layers of an assets folder. A broken file is an error naming it.</summary>
    public static SortingLayers ReadFrom(string assetsRoot)
    {
        var file = Path.Combine(assetsRoot, FileName);
        if (!File.Exists(file)) return new SortingLayers(new List<string> { DefaultLayer });
        Exception Bad(string problem, Exception? inner = null) => new InvalidDataException($"{file}: {problem}", inner);

        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllBytes(file), Options); }
        catch (JsonException e) { throw Bad($"not valid JSON: {e.Message}", e); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Array || root.EnumerateArray().Any(n => n.ValueKind != JsonValueKind.String || n.GetString()!.Length == 0))
                throw Bad("expected a list of layer names, bottom first, like [\"Default\", \"UI\"]");
            var names = new List<string>();
            foreach (var n in root.EnumerateArray())
            {
                var name = n.GetString()!;
                if (names.Contains(name)) throw Bad($"the layer '{name}' is listed twice");
                names.Add(name);
            }
            if (!names.Contains(DefaultLayer)) throw Bad($"the list must hold \"{DefaultLayer}\", the layer of a canvas that names none");
            return new SortingLayers(names);
        }
    }
}
