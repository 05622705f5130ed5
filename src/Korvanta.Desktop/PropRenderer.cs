using Korvanta.Engine;

namespace Korvanta.Desktop;

/// <summary>
/// --render-props DIR: pictures the prop kit for checking it by eye. Each prop alone on the stage,
/// named and measured (DIR/TreePine.png ...), all of them on DIR/props.png (rows of four, in the
/// order of DIR/report.txt), every gallery page (DIR/gallery_Outdoors.png ...), and the review of
/// each prop against the art rules in DIR/report.txt, also printed.
/// </summary>
public static class PropRenderer
{
    const int ThumbWidth = 180;
    const int ThumbHeight = 320;
    const int PerRow = 4;

    /// <summary>Makes the output folder and says whether there is anything to draw.</summary>
    public static bool HasProps(AssetRegistry assets, string outputDir, TextWriter output)
    {
        Directory.CreateDirectory(outputDir);
        if (PropKit.Props(assets.Root).Count > 0) return true;
        output.WriteLine($"no props under {Path.Combine(assets.Root, "Prefabs", "Props")}");
        return false;
    }

    /// <summary>Pictures every prop and gallery page; 1 when one does not load or a prop breaks an art rule.</summary>
    public static int Run(IPlatform platform, AssetRegistry assets, string outputDir, TextWriter output)
    {
        Directory.CreateDirectory(outputDir);
        var scratch = Directory.CreateTempSubdirectory("korvanta-props-").FullName;
        try
        {
            var folders = DataFolders.For(Launcher.AppName, scratch);
            folders.Create();
            var world = new World(platform, assets, folders);
            var props = PropKit.Props(assets.Root);
            var sheet = new ContactSheet(ThumbWidth, ThumbHeight, PerRow);
            var report = new StringWriter();
            int failures = 0;
            var row = new List<RgbImage?>();
            foreach (var resource in props)
            {
                var name = resource[(resource.IndexOf('/') + 1)..].Replace('/', '_');
                try
                {
                    var prop = PropKit.Place(world, resource);
                    var check = PropKit.Check(world, resource, prop);
                    Label(world, resource, check.Size);
                    row.Add(LevelRenderer.Capture(world, Path.Combine(outputDir, name + ".png")));
                    report.WriteLine(check);
                    if (!check.Clean) failures++;
                }
                catch (SceneFileException e)
                {
                    report.WriteLine($"{resource}: does not load: {e.Message}");
                    row.Add(null);
                    failures++;
                }
                if (row.Count == PerRow) { sheet.AddRow(sheet.RowCount + 1, row.ToArray()); row.Clear(); }
            }
            if (row.Count > 0) sheet.AddRow(sheet.RowCount + 1, row.ToArray());
            PngWriter.Write(Path.Combine(outputDir, "props.png"), sheet.Compose());

            foreach (var page in PropKit.GalleryPages(assets.Root))
            {
                foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
                try
                {
                    var root = world.Resources.Instantiate(page);
                    world.Step();
                    LevelRenderer.Capture(world, Path.Combine(outputDir, $"gallery_{page[(page.LastIndexOf('/') + 1)..]}.png"));
                    // A page is held to the rules of a level scene.
                    var check = new PropReport(page, null, ArtChecks.OversizedSprites(world, root), ArtChecks.CutByEdges(world, root));
                    report.WriteLine($"{page}: pictured{check.Findings()}");
                    if (!check.Clean) failures++;
                }
                catch (SceneFileException e)
                {
                    report.WriteLine($"{page}: does not load: {e.Message}");
                    failures++;
                }
            }
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            File.WriteAllText(Path.Combine(outputDir, "report.txt"), report.ToString());
            output.Write(report.ToString());
            output.WriteLine($"props: {props.Count}, sheet {Path.Combine(outputDir, "props.png")} (rows of {PerRow}, in the order above)");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(scratch, true); } catch (IOException) { }
        }
    }

    /// <summary>Writes the prop's name and size on the stage.</summary>
    static void Label(World world, string resource, string size)
    {
        var stage = world.Roots.First(r => r.Name == PropKit.Stage);
        if (stage.Transform.Find("Name")?.SceneObject.GetComponent<Text>() is { } name) name.text = resource;
        if (stage.Transform.Find("Size")?.SceneObject.GetComponent<Text>() is { } label) label.text = $"{size} units";
        world.Step();
    }
}
