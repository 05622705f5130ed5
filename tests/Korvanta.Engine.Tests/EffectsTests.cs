/*
 * Checks lines and particle bursts by what they draw and, for lines, by what the pointer hits.
 * AddOddlyPlaced puts the component on a moved, turned and enlarged object, and the expected
 * numbers are then worked out in world units, so a transform applied by mistake shows up. Lines
 * are drawn straight away, while bursts are stepped once to start, then played and stepped through
 * their lifetime at sixty frames a second. DrawRecorder.Frame supplies the sprites and triangles
 * that are measured.
 */
using System.Numerics;
using Korvanta.Engine;

namespace Korvanta.Engine.Tests;

public class EffectsTests
{
    /// <summary>An object under the canvas, moved, turned and scaled so world points cannot pass for local ones.</summary>
    static T AddOddlyPlaced<T>(TestWorld t) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        // Anchoring to the bottom left corner makes the anchored position count from there, so the
        // object's world position is (500, 700).
        obj.Transform.AnchorMin = obj.Transform.AnchorMax = Vector2.Zero;
        obj.Transform.AnchoredPosition = new Vector2(500, 700);
        obj.Transform.LocalRotation = 30;
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        // The component goes on before the object enters the world, and its settings are filled in
        // by the caller afterwards, before the next step.
        var c = obj.AddComponent<T>();
        t.World.Add(obj, t.Canvas.Transform);
        return c;
    }

    static (float MinX, float MinY, float MaxX, float MaxY) Bounds(IEnumerable<Vector2> points) =>
        (points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    // ---- lines ----

    [Theory]
    [InlineData(720, 1280, false)]
    [InlineData(1440, 2560, false)]     // two pixels per unit
    [InlineData(720, 1280, true)]
    [InlineData(1440, 2560, true)]
    public void A_line_is_drawn_between_its_world_points_at_its_width(int screenW, int screenH, bool roundCaps)
    {
        using var t = new TestWorld(screen: new Vector2(screenW, screenH));
        // Pixels per canvas unit: 1440 / 720 = 2. The height grows by the same ratio, so the
        // scaler's match setting makes no difference.
        float s = screenW / 720f;
        var line = AddOddlyPlaced<LineRenderer>(t);
        line.start = new Vector2(100, 200);
        line.end = new Vector2(300, 200);
        line.width = 10;
        line.roundCaps = roundCaps;
        line.color = new Color(1, 0, 0, 0.5f);
        var drawn = DrawRecorder.Frame(t.World);

        Assert.True(drawn.Vertices.Count >= 6 && drawn.Vertices.Count % 3 == 0);
        // The solid body has the line's exact size; only its soft edge, fading to nothing, reaches past it.
        var solid = drawn.Vertices.Where(v => v.Color.A8 > 0).ToList();
        var (minX, minY, maxX, maxY) = Bounds(solid.Select(v => v.Position));
        // A round cap adds half the width at each end. At two pixels per unit the body then starts
        // at (100 - 5) * 2 = 190.
        float cap = roundCaps ? 5 : 0;
        Assert.Equal((100 - cap) * s, minX, 2);
        Assert.Equal((300 + cap) * s, maxX, 2);
        Assert.Equal(195 * s, minY, 2);
        Assert.Equal(205 * s, maxY, 2);
        Assert.All(solid, v => Assert.Equal(line.color, v.Color));
        // Setting both alphas to zero compares red, green and blue only, so the soft edge must
        // fade in the line's own colour.
        Assert.All(drawn.Vertices, v => Assert.Equal(line.color.WithAlpha(0), v.Color.WithAlpha(0)));
    }

    [Theory]
    [InlineData(200, 204, false, true)]     // on the body, inside half the width
    [InlineData(200, 206, false, false)]    // beside it
    [InlineData(97, 200, false, false)]     // past the end of a square-ended line
    [InlineData(97, 200, true, true)]       // on a round cap
    [InlineData(94, 200, true, false)]      // past the cap
    public void The_pointer_hits_the_line_itself(float x, float y, bool roundCaps, bool hit)
    {
        using var t = new TestWorld();
        var line = AddOddlyPlaced<LineRenderer>(t);
        line.start = new Vector2(100, 200);
        line.end = new Vector2(300, 200);
        line.width = 10;
        line.roundCaps = roundCaps;
        // Half the width is 5: a point 4 units off the axis hits and one 6 off misses. The point
        // is in world units like the line's ends, so the object's own place must not matter.
        Assert.Equal(hit, line.HitTest(new Vector2(x, y)));
    }

    // ---- particles ----

    static ParticleBurst AddBurst(TestWorld t, int count, float lifetime = 0.5f)
    {
        var burst = AddOddlyPlaced<ParticleBurst>(t);
        burst.count = count;
        burst.lifetime = lifetime;
        // With a sprite each particle is one DrawSprite call, which makes particles easy to count
        // and measure.
        burst.sprite = new Sprite("spark", "spark.png", 16, 16);
        // Starts the component without playing it; tests change its settings and then call Play.
        t.World.Step();
        return burst;
    }

    /// <summary>
    /// The average of the corners is the centre however the particle is turned.
    /// </summary>
    static Vector2 Center(Vector2[] corners) => (corners[0] + corners[1] + corners[2] + corners[3]) / 4;

    [Fact]
    public void A_burst_shows_its_count_of_particles_for_their_lifetime_and_then_none()
    {
        using var t = new TestWorld();
        var burst = AddBurst(t, 17, lifetime: 0.5f);
        Assert.Empty(DrawRecorder.Frame(t.World).Sprites);
        burst.Play();
        // Half a second is 30 frames: all particles live through 29 steps and are gone on the
        // 30th.
        for (int frame = 0; frame < 29; frame++)
        {
            t.World.Step();
            Assert.Equal(17, burst.AliveCount);
            Assert.Equal(17, DrawRecorder.Frame(t.World).Sprites.Count);
        }
        t.World.Step();
        Assert.False(burst.IsPlaying);
        Assert.Empty(DrawRecorder.Frame(t.World).Sprites);

        burst.Play();                                  // again, with the same particles
        // Checked before any step, so Play must bring back the full count at once, neither adding
        // to it nor keeping any dead.
        Assert.Equal(17, burst.AliveCount);
    }

    [Fact]
    public void Particles_fly_shrink_and_fade_over_their_lifetime()
    {
        using var t = new TestWorld();
        var burst = AddBurst(t, 5, lifetime: 1f);
        burst.direction = new Vector2(1, 0);
        burst.spreadDegrees = 0;
        // Equal limits and no spread leave nothing random, so the five particles move as one.
        burst.speedMin = burst.speedMax = 120;
        burst.gravity = 0;
        burst.startSize = 20;
        burst.endSize = 10;
        burst.startColor = new Color(1, 1, 1, 1);
        burst.endColor = new Color(1, 1, 1, 0);
        burst.Play();
        t.Steps(30);                                   // half way through their lives

        var drawn = DrawRecorder.Frame(t.World).Sprites;
        Assert.Equal(5, drawn.Count);
        foreach (var (_, corners, tint) in drawn)
        {
            var center = Center(corners);
            // 120 units a second for half a second is 60. The object's 30 degree turn must not
            // bend the path, nor its scale of 2 double the size: half way from 20 to 10 is 15.
            Assert.Equal(500 + 60, center.X, 2);      // from the object's world position, along the world direction
            Assert.Equal(700, center.Y, 2);
            Assert.Equal(15, Vector2.Distance(corners[0], corners[1]), 2);
            Assert.Equal(0.5f, tint.A, 3);
        }
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(20f)]
    [InlineData(360f)]
    public void Particles_leave_within_the_spread_about_the_direction(float spread)
    {
        using var t = new TestWorld();
        var burst = AddBurst(t, 200, lifetime: 2f);
        burst.direction = new Vector2(0, 1);
        burst.spreadDegrees = spread;
        burst.gravity = 0;
        burst.Play();
        // The particles must have left the centre, or the division by their distance below would
        // have no meaning.
        t.Steps(10);
        // The angle has no sign, so both sides of the fan fold together: a spread of 90 gives 0 to
        // 45, and 360 gives 0 to 180. The clamp matters because rounding can push the ratio just
        // past 1, where Acos returns NaN.
        var angles = DrawRecorder.Frame(t.World).Sprites
            .Select(d => Center(d.Corners) - new Vector2(500, 700))
            .Select(v => MathF.Acos(Math.Clamp(v.Y / v.Length(), -1, 1)) * 180 / MathF.PI)   // away from straight up
            .ToList();
        Assert.Equal(200, angles.Count);
        Assert.All(angles, a => Assert.InRange(a, 0, spread / 2 + 0.01f));
        // If the directions are drawn evenly, the chance that all 200 stay within the inner nine
        // tenths is 0.9^200, less than one in a billion.
        Assert.True(angles.Max() > spread / 2 * 0.9f, "the whole fan is used");
    }

    [Fact]
    public void Gravity_turns_a_rising_particle_back_down()
    {
        using var t = new TestWorld();
        var burst = AddBurst(t, 1, lifetime: 2f);
        burst.direction = new Vector2(0, 1);
        burst.spreadDegrees = 0;
        burst.speedMin = burst.speedMax = 600;
        burst.gravity = 1200;
        burst.Play();
        var heights = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            t.World.Step();
            // Single also checks that the particle stays alive; its 120 frames outlast the 60
            // steps taken. Subtracting 700 leaves the height above the object.
            heights.Add(Center(DrawRecorder.Frame(t.World).Sprites.Single().Corners).Y - 700);
        }
        int top = heights.IndexOf(heights.Max());
        Assert.InRange(top, 27, 31);                   // 600 / 1200: half a second up
        // The exact peak is 600² / 2400 = 150. Stepping that updates speed before position peaks
        // at 145, while position first would reach 155 and fail.
        Assert.InRange(heights[top], 140, 150);        // v² / 2g, less the step's rounding
        Assert.True(heights[^1] < 10);
    }

    [Theory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Confetti)]
    public void Without_a_sprite_particles_are_shapes_in_the_listed_colours(ParticleShape shape)
    {
        using var t = new TestWorld();
        var burst = AddBurst(t, 12, lifetime: 1f);
        // AddBurst gave it a sprite, which has to go before shapes are drawn.
        burst.sprite = null;
        burst.shape = shape;
        var palette = new[] { new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1) };
        burst.colors.AddRange(palette);
        burst.endColor = Color.White;                  // no fading, so the palette shows as it is
        var other = AddOddlyPlaced<ParticleBurst>(t);   // a second burst that starts by itself
        other.playOnStart = true;
        other.count = 3;
        t.World.Step();
        Assert.Equal(3, other.AliveCount);
        // Its three particles would otherwise be recorded too and upset the counts below.
        other.Stop();

        burst.Play();
        t.World.Step();
        var drawn = DrawRecorder.Frame(t.World);
        Assert.Empty(drawn.Sprites);
        // The bodies: triangles without a soft edge's vertex faded to nothing.
        var bodies = drawn.Triangles.Where(tri => tri.All(v => v.Color.A8 > 0)).ToList();
        // A circle is 10 triangles and a piece of confetti 2, so 12 particles give 120 or 24.
        Assert.Equal(12 * (shape == ParticleShape.Circle ? 10 : 2), bodies.Count);
        Assert.All(bodies.SelectMany(tri => tri), v => Assert.Contains(v.Color, palette));
        // Alpha is set to 1 before comparing, so the faded outer vertices must keep a palette
        // colour as well.
        Assert.All(drawn.Vertices, v => Assert.Contains(v.Color.WithAlpha(1), palette));
        Assert.True(drawn.Vertices.Select(v => v.Color).Distinct().Count() > 1, "the colours are picked at random");
    }
}
