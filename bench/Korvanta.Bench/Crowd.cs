using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Bench;

/// <summary>
/// A hundred different pictures scattered over a canvas at fixed pseudo-random places and sizes, every
/// third one turned. All different, so every one is a texture switch, the costly case for a batch.
/// </summary>
static class Crowd
{
    public const int Count = 100;
    const int Seed = 20240607;

    public static List<Image> Add(World world, SceneObject canvas)
    {
        var random = new Random(Seed);
        var names = world.Assets.Sprites.Keys.Order(StringComparer.Ordinal).ToArray();
        random.Shuffle(names);
        if (names.Length < Count) throw new InvalidOperationException($"only {names.Length} sprites; the crowd needs {Count}");
        var images = new List<Image>(Count);
        for (int i = 0; i < Count; i++)
        {
            var obj = new SceneObject("Crowd" + i);
            float size = 60 + random.NextSingle() * 100;
            obj.Transform.SizeDelta = new Vector2(size);
            obj.Transform.AnchoredPosition = new Vector2(random.NextSingle() * 600 - 300, random.NextSingle() * 1120 - 560);
            if (i % 3 == 0) obj.Transform.LocalRotation = random.NextSingle() * 90 - 45;
            world.Add(obj, canvas.Transform);
            var image = obj.AddComponent<Image>();
            image.sprite = world.Assets.GetSprite(names[i]);
            image.raycastTarget = false;
            images.Add(image);
        }
        return images;
    }
}
