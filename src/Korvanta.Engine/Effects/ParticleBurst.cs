using System.Numerics;

namespace Korvanta.Engine;

public enum ParticleShape { Circle, Confetti }

/// <summary>
/// A one-shot burst of particles from the object's position: stars for a win, confetti, dust. Each
/// particle flies off in a random direction within the spread, falls under gravity, spins, and
/// shrinks and fades from its start size and colour to its end ones over its lifetime. Particles
/// live in world space, so moving the object afterwards leaves the burst where it was.
/// </summary>
public sealed class ParticleBurst : Graphic
{
    public int count = 24;
    /// <summary>The middle of the spread, in world space.</summary>
    public Vector2 direction = new(0, 1);
    /// <summary>The width of the fan of directions in degrees; 360 sprays every way.</summary>
    public float spreadDegrees = 360f;
    /// <summary>Launch speed in units per second.</summary>
    public float speedMin = 300f, speedMax = 700f;
    /// <summary>Downward pull in units per second squared.</summary>
    public float gravity = 1200f;
    /// <summary>Share of the speed lost per second to the air (confetti flutters down with some).</summary>
    public float drag;
    /// <summary>Seconds each particle lives.</summary>
    public float lifetime = 1f;
    /// <summary>Width in world units at birth and at death.</summary>
    public float startSize = 24f, endSize = 8f;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0);
    /// <summary>Drawn for every particle when set; else a circle or a confetti strip.</summary>
    public Sprite? sprite;
    public ParticleShape shape = ParticleShape.Circle;
    /// <summary>Each particle takes one of these (times the start-to-end colour); none means white.</summary>
    public List<Color> colors = new();
    /// <summary>Largest spin, in degrees per second, either way.</summary>
    public float spin = 180f;
    public bool playOnStart;

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Rotation, Spin;
        public Color Tint;
    }

    const int CircleSegments = 10;
    const int FillVertices = CircleSegments * 3;
    Particle[] particles = Array.Empty<Particle>();
    /// <summary>The fills of opaque particles, drawn first in a call of their own, as every opaque fill
    /// is (<see cref="EdgeFringe.DrawOpaqueFillAlone"/>); then the soft edges and the see-through particles.</summary>
    ColorVertex[] opaqueVertices = Array.Empty<ColorVertex>();
    ColorVertex[] blendedVertices = Array.Empty<ColorVertex>();
    int alive;

    public ParticleBurst() => raycastTarget = false;

    public bool IsPlaying => alive > 0;

    /// <summary>Particles still flying.</summary>
    public int AliveCount => alive;

    protected internal override void Start()
    {
        if (playOnStart) Play();
    }

    /// <summary>Starts a new burst, ending any earlier one.</summary>
    public void Play()
    {
        int n = Math.Max(0, count);
        if (particles.Length < n)
        {
            particles = new Particle[n];
            opaqueVertices = new ColorVertex[n * FillVertices];
            blendedVertices = new ColorVertex[n * (FillVertices + EdgeFringe.MaxVertices(CircleSegments))];
        }
        var random = World.Random;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        float middle = MathF.Atan2(direction.Y, direction.X);
        float halfSpread = spreadDegrees * MathF.PI / 360f;
        for (int i = 0; i < n; i++)
        {
            float angle = middle + random.Range(-halfSpread, halfSpread);
            float speed = random.Range(speedMin, speedMax);
            particles[i] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(-spin, spin),
                Tint = colors.Count > 0 ? colors[random.Range(0, colors.Count)] : Color.White,
            };
        }
        alive = n;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop() => alive = 0;

    bool drewParticles;

    /// <summary>Particles move every frame they live; a burst that is over draws nothing, and stays so.</summary>
    protected internal override bool LookChanged()
    {
        bool changed = alive > 0 || drewParticles;
        drewParticles = alive > 0;
        return changed;
    }

    protected internal override void Update()
    {
        if (alive == 0) return;
        float dt = Time.DeltaTime;
        float keep = drag > 0 ? 1f / (1f + drag * dt) : 1f;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= lifetime)
            {
                // The last live one takes its place, so the live ones stay packed at the front.
                particles[i--] = particles[--alive];
                continue;
            }
            p.Velocity.Y -= gravity * dt;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public override void Draw(IRenderer renderer, in DrawContext ctx)
    {
        if (alive == 0) return;
        // World points to screen through the object's local space, once for all particles.
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)) return;
        var toScreen = toLocal * ctx.ToScreen;
        Span<Vector2> outline = stackalloc Vector2[CircleSegments];
        int opaque = 0, blended = 0;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            float t = lifetime > 0 ? Math.Clamp(p.Age / lifetime, 0, 1) : 1;
            var tint = p.Tint * color * Color.Lerp(startColor, endColor, t);
            tint = tint.WithAlpha(tint.A * ctx.Alpha);
            if (tint.A <= 0.001f) continue;
            float size = (startSize + (endSize - startSize) * t) * ctx.PixelScale;
            var center = Vector2.Transform(p.Position, toScreen);
            float rad = p.Rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            var ay = new Vector2(-ax.Y, ax.X);
            if (sprite is not null)
            {
                float aspect = sprite.Width > 0 && sprite.Height > 0 ? sprite.Height / (float)sprite.Width : 1;
                var hx = ax * size / 2;
                var hy = ay * size * aspect / 2;
                renderer.DrawSprite(sprite, center - hx - hy, center + hx - hy, center + hx + hy, center - hx + hy, tint);
                continue;
            }
            int points;
            if (shape == ParticleShape.Confetti)
            {
                var hx = ax * size / 2;
                var hy = ay * size / 4;
                outline[0] = center - hx - hy; outline[1] = center + hx - hy; outline[2] = center + hx + hy; outline[3] = center - hx + hy;
                points = 4;
            }
            else
            {
                float r = size / 2;
                for (int s = 0; s < CircleSegments; s++)
                {
                    float a = s * MathF.Tau / CircleSegments;
                    outline[s] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                points = CircleSegments;
            }
            var shapeOutline = outline[..points];
            if (EdgeFringe.IsOpaque(tint)) opaque = Fill(opaqueVertices, opaque, shapeOutline, center, tint);
            else blended = Fill(blendedVertices, blended, shapeOutline, center, tint);
            // A soft edge may fall across a later opaque particle: a pixel wide, for the frames they overlap.
            blended = EdgeFringe.Append(shapeOutline, tint, blendedVertices, blended);
        }
        if (opaque > 0) renderer.DrawTriangles(opaqueVertices.AsSpan(0, opaque));
        if (blended > 0) renderer.DrawTriangles(blendedVertices.AsSpan(0, blended));
    }

    /// <summary>A convex outline as a fan: from the centre for a circle, from a corner for a strip.</summary>
    static int Fill(ColorVertex[] vertices, int v, ReadOnlySpan<Vector2> outline, Vector2 center, Color tint)
    {
        if (outline.Length == 4)
        {
            vertices[v++] = new(outline[0], tint); vertices[v++] = new(outline[1], tint); vertices[v++] = new(outline[2], tint);
            vertices[v++] = new(outline[0], tint); vertices[v++] = new(outline[2], tint); vertices[v++] = new(outline[3], tint);
            return v;
        }
        for (int s = 0; s < outline.Length; s++)
        {
            vertices[v++] = new(center, tint);
            vertices[v++] = new(outline[s], tint);
            vertices[v++] = new(outline[(s + 1) % outline.Length], tint);
        }
        return v;
    }
}
