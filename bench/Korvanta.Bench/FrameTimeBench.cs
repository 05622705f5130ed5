using System.Diagnostics;
using System.Numerics;
using Korvanta.Engine;
using Korvanta.Engine.Raylib;
using Raylib_cs;
using Image = Korvanta.Engine.Image;
using RL = Raylib_cs.Raylib;

namespace Korvanta.Bench;

/// <summary>
/// Frame time of the demo scene with a hundred more pictures, beside a bare raylib loop that draws the
/// same hundred textures at the same places with DrawTexturePro, in the same window and the same run.
/// A third series shows the engine drawing only the hundred pictures (the demo's own objects switched
/// off), so the engine's cost and the demo's drawing cost can be told apart. The series alternate in
/// rounds, so a machine that slows down or speeds up mid-run hits all of them alike.
/// </summary>
static class FrameTimeBench
{
    const int Rounds = 5;
    const int FramesPerRound = 300;
    const int WarmUpFrames = 120;
    const double Target = 1.15;

    /// <summary>One picture as the bare loop draws it: raylib's axes, rotation clockwise.</summary>
    readonly record struct Placed(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation);

    sealed record Series(string Name, Action Before, Action Frame, Action After)
    {
        public readonly List<double> Times = new();
    }

    public static int Run(string[] args)
    {
        var dir = DemoWorld.TempDir();
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = BenchOptions.Width, Height = BenchOptions.Height, Title = "Korvanta bench" });
        var world = DemoWorld.Create(platform, dir);
        var canvas = DemoWorld.Canvas(world);
        var demoObjects = canvas.Transform.Children.Select(c => c.SceneObject).ToArray();
        var crowd = Crowd.Add(world, canvas);
        world.Step();       // loads the textures, so the bare loop can draw the very same ones
        var placed = Place(world, crowd);
        RL.SetTargetFPS(0);

        void DemoActive(bool on) { foreach (var o in demoObjects) o.SetActive(on); }
        var series = new[]
        {
            new Series("engine, demo + pictures", () => { }, () => world.Step(), () => { }),
            new Series("engine, pictures only", () => DemoActive(false), () => world.Step(), () => DemoActive(true)),
            new Series("bare raylib, pictures", () => { }, () => BareFrame(placed), () => { }),
        };

        Console.WriteLine($"frame-time: {BenchOptions.Size} window, demo scene + {Crowd.Count} pictures, {Rounds} rounds of {FramesPerRound} frames per series, alternating");
        Console.WriteLine($"  series: {string.Join(" / ", series.Select(s => s.Name))}");
        foreach (var s in series) { s.Before(); Time(s.Frame, WarmUpFrames); s.After(); }
        for (int round = 0; round < Rounds; round++)
        {
            var medians = new List<string>();
            foreach (var s in series)
            {
                s.Before();
                var times = Time(s.Frame, FramesPerRound);
                s.After();
                s.Times.AddRange(times);
                medians.Add($"{Stats.Median(times):F3}");
            }
            Console.WriteLine($"  round {round + 1} medians (ms): {string.Join(" / ", medians)}");
        }

        foreach (var s in series)
            Console.WriteLine($"{s.Name,-26} median {Stats.Median(s.Times):F3} ms, p99 {Stats.Percentile(s.Times, 0.99):F3} ms");
        var bare = series[2].Times;
        foreach (var s in series[..2])
            Console.WriteLine($"{s.Name} / bare: median {Ratio(s.Times, bare, 0.5):F3}, p99 {Ratio(s.Times, bare, 0.99):F3} (target at most {Target})");

        // What each of the demo's own objects adds to a frame: switched off and on in turns.
        if (args.Contains("--breakdown"))
            foreach (var o in demoObjects)
            {
                var with = new List<double>(); var without = new List<double>();
                for (int k = 0; k < 6; k++)
                {
                    with.AddRange(Time(() => world.Step(), 200));
                    o.SetActive(false);
                    without.AddRange(Time(() => world.Step(), 200));
                    o.SetActive(true);
                }
                Console.WriteLine($"  {o.Name,-12} costs {(Stats.Median(with) - Stats.Median(without)):F3} ms");
            }
        var nothing = new NullRenderer();
        var walk = Time(() => { world.DrawList.Build(); world.DrawList.Draw(nothing); }, FramesPerRound);
        Console.WriteLine($"the engine's own drawing work (build the draw list, walk it into a renderer that draws nothing): median {Stats.Median(walk) * 1000:F1} us");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    static double Ratio(List<double> a, List<double> b, double p) => Stats.Percentile(a, p) / Stats.Percentile(b, p);

    static List<double> Time(Action frame, int frames)
    {
        var times = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>Where the engine drew each picture, in raylib's terms.</summary>
    static Placed[] Place(World world, List<Image> crowd)
    {
        float scale = world.Camera.ScaleFactor;
        float height = world.Camera.ScreenSize.Y;
        return crowd.Select(image =>
        {
            var texture = TextureCache.Of(image.sprite!) is { Id: not 0 } t ? t
                : throw new InvalidOperationException($"the engine did not load the texture of {image.sprite.Name}");
            var rect = image.DrawnRect;
            var center = image.Transform.LocalToWorldPoint(rect.Center) * scale;
            var lossy = image.Transform.LossyScale;
            var size = new Vector2(rect.Width * lossy.X, rect.Height * lossy.Y) * scale;
            return new Placed(texture,
                new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(center.X, height - center.Y, size.X, size.Y),
                size / 2,
                -image.Transform.Rotation);
        }).ToArray();
    }

    static void BareFrame(Placed[] placed)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0xFF, 0xF6, 0xE9, 0xFF));
        foreach (var p in placed) RL.DrawTexturePro(p.Texture, p.Source, p.Dest, p.Origin, p.Rotation, Raylib_cs.Color.White);
        RL.EndDrawing();
    }
}
