/*
 * Builds small folder trees below a temporary directory and checks which assets folder
 * AssetRegistry.FindRoot returns for a given start folder. Make creates each path under dir and
 * returns it in full, and Dispose deletes the whole tree after the test.
 */
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

/// <summary>Where the program finds its assets: beside it, above it, or in a macOS app's Resources.</summary>
public sealed class AssetRootTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("korvanta-assets-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    string Make(string path) => Directory.CreateDirectory(Path.Combine(dir, path)).FullName;

    [Theory]
    [InlineData("game", "game/assets", "game")]                                          // unpacked archive
    [InlineData("src/bin/Debug", "assets", "src/bin/Debug")]                              // a build in the repository
    [InlineData("Korvanta.app/Contents/MacOS", "Korvanta.app/Contents/Resources/assets", "Korvanta.app/Contents/MacOS")]
    public void The_nearest_assets_folder_is_found(string program, string assets, string start)
    {
        Make(program);
        // Sprites goes inside the assets folder because an assets folder with neither Sprites nor
        // Scenes is passed over; the expected root is its parent.
        var expected = Make(Path.Combine(assets, "Sprites"));
        Assert.Equal(Path.GetDirectoryName(expected), AssetRegistry.FindRoot(Path.Combine(dir, start)));
    }

    [Fact]
    public void A_folder_named_assets_without_sprites_or_scenes_is_passed_over()
    {
        var program = Make("Korvanta.app/Contents/MacOS");
        // This candidate lies nearer to the start folder but holds only "other", so the search
        // must go on to Contents/Resources.
        Make("Korvanta.app/Contents/MacOS/assets/other");
        var real = Path.GetDirectoryName(Make("Korvanta.app/Contents/Resources/assets/Scenes"));
        Assert.Equal(real, AssetRegistry.FindRoot(program));
    }
}
