/*
 * Draws the icon afresh at each size, saves it as a PNG and packs those same encoded bytes into
 * both containers. The bulb sprite is decoded once and shared by the draws. The loop must finish
 * first, since Ico and Icns take their pictures from the dictionary it fills.
 */
using System.Runtime.InteropServices;
using Korvanta.Engine;
using Korvanta.IconMaker;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// Writes the game's icon into the folder given: korvanta-N.png in every size the Linux desktop
// looks for, korvanta.ico for Windows and korvanta.icns for macOS.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconMaker OUTPUT_FOLDER");
    return 2;
}
var output = Directory.CreateDirectory(args[0]).FullName;
RL.SetTraceLogLevel(TraceLogLevel.Warning);

var assets = new AssetRegistry(AssetRegistry.FindRoot());
var bulb = ReadPng(assets.GetSprite(GameIcon.SpriteName).Path);

// Icns looks up 16, 32, 64, 128, 256 and 512 and throws if one is absent; 24 and 48 reach only the
// .ico and loose PNGs.
int[] sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };
var pngs = new Dictionary<int, byte[]>();
foreach (int size in sizes)
{
    var path = Path.Combine(output, $"korvanta-{size}.png");
    WritePng(path, GameIcon.Draw(size, bulb));
    pngs[size] = File.ReadAllBytes(path);
}
// 512 is left out because Ico throws above 256.
File.WriteAllBytes(Path.Combine(output, "korvanta.ico"), IconFiles.Ico(sizes.Where(s => s <= 256).Select(s => (s, pngs[s])).ToList()));
File.WriteAllBytes(Path.Combine(output, "korvanta.icns"), IconFiles.Icns(pngs));
Console.WriteLine($"icons written to {output}");
return 0;

static unsafe RgbaCanvas ReadPng(string path)
{
    var image = RL.LoadImage(path);
    if (image.Data == null) throw new IOException($"could not read {path}");
    try
    {
        // Four bytes a pixel is what the span's length and FromBytes count on.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return RgbaCanvas.FromBytes(image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
    }
    finally { RL.UnloadImage(image); }
}

static unsafe void WritePng(string path, RgbaCanvas canvas)
{
    var image = RL.GenImageColor(canvas.Width, canvas.Height, new Raylib_cs.Color(0, 0, 0, 0));
    try
    {
        var bytes = canvas.ToBytes();
        Marshal.Copy(bytes, 0, (IntPtr)image.Data, bytes.Length);
        if (!RL.ExportImage(image, path)) throw new IOException($"could not write {path}");
    }
    finally { RL.UnloadImage(image); }
}
