using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>What the review of one prop found: its drawn size and the art rules it breaks on the stage.</summary>
public sealed record PropReport(string Resource, RectF? Bounds, IReadOnlyList<OversizedSprite> Oversized, IReadOnlyList<CutObject> Cut)
{
    public bool Clean => Oversized.Count == 0 && Cut.Count == 0;

    public string Size => Bounds is { } b ? $"{b.Width:0} x {b.Height:0}" : "nothing drawn";

    /// <summary>The rules broken, each after "; " (nothing when clean).</summary>
    public string Findings()
    {
        var text = "";
        if (Oversized.Count > 0) text += $"; sprites past {ArtChecks.MaxSpriteScale}x: {string.Join(", ", Oversized)}";
        if (Cut.Count > 0) text += $"; cut by the edges: {string.Join(", ", Cut)}";
        return text;
    }

    public override string ToString() => $"{Resource}: {Size}{Findings()}";
}

/// <summary>
/// The prop kit: the prefabs under assets/Prefabs/Props that level scenes place (trees, clouds,
/// people, furniture...). Each is looked at alone on the stage (assets/Scenes/PropStage.json, its
/// foot at the middle of the canvas, 340 units up) and checked against the art rules there;
/// the gallery pages (assets/Scenes/PropGallery/) show them together with their overrides.
/// </summary>
public static class PropKit
{
    public const string Stage = "PropStage";
    const string PropsFolder = "Props";
    const string GalleryFolder = "PropGallery";

    /// <summary>The props' resource paths ("Props/TreePine"), in order.</summary>
    public static IReadOnlyList<string> Props(string assetsRoot) => ResourcesUnder(Path.Combine(assetsRoot, "Prefabs"), PropsFolder);

    /// <summary>The gallery pages' resource paths ("PropGallery/Outdoors"), in order.</summary>
    public static IReadOnlyList<string> GalleryPages(string assetsRoot) => ResourcesUnder(Path.Combine(assetsRoot, "Scenes"), GalleryFolder);

    static IReadOnlyList<string> ResourcesUnder(string root, string folder)
    {
        var dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Puts the stage into the world (once) and the prop alone on it, lets a frame pass, and returns the prop.</summary>
    public static SceneObject Place(World world, string resource)
    {
        var stage = world.Roots.FirstOrDefault(r => r.Name == Stage && !r.IsDestroyed) ?? world.Resources.Instantiate(Stage);
        var slot = stage.Transform.Find("Slot") ?? throw new InvalidOperationException($"{Stage} has no Slot to place a prop on");
        foreach (var old in slot.Children.ToArray()) world.DestroyImmediate(old.SceneObject);
        var prop = world.Resources.Instantiate(resource, slot);
        world.Step();
        return prop;
    }

    /// <summary>The art rules a placed prop is held to: no sprite past 1.25x, nothing cut by the window's edges unless marked Bleed.</summary>
    public static PropReport Check(World world, string resource, SceneObject prop) =>
        new(resource, ArtChecks.DrawnBounds(world, prop), ArtChecks.OversizedSprites(world, prop), ArtChecks.CutByEdges(world, prop));
}
