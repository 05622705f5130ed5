using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// Solid triangles gathered between pictures and sent to GL in bulk: copied into one vertex buffer
/// and drawn in one call with the solid shader, instead of two raylib calls for every vertex. The
/// positions stay in engine screen pixels (y up); the projection turns them the right way up.
/// </summary>
sealed unsafe class SolidBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public float X, Y;
        public uint Rgba;       // bytes r, g, b, a in memory
    }

    const int FloatType = 0x1406;           // GL_FLOAT
    const int UnsignedByteType = 0x1401;    // GL_UNSIGNED_BYTE
    static readonly int Stride = sizeof(Vertex);

    Vertex[] pending = new Vertex[4096];
    int count;
    uint vao, vbo;
    int capacity;       // vertices the GL buffer holds

    /// <summary>Vertices waiting to be drawn.</summary>
    public int Count => count;

    public void Add(ReadOnlySpan<ColorVertex> vertices)
    {
        if (count + vertices.Length > pending.Length) Array.Resize(ref pending, Math.Max(pending.Length * 2, count + vertices.Length));
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var c = v.Color;
            pending[count + i] = new Vertex
            {
                X = v.Position.X,
                Y = v.Position.Y,
                Rgba = c.R8 | (uint)c.G8 << 8 | (uint)c.B8 << 16 | (uint)c.A8 << 24,
            };
        }
        count += vertices.Length;
    }

    /// <summary>Draws what is waiting onto a target of this size with the shader (raylib's own batch must be drawn first); returns the vertices drawn.</summary>
    public int Draw(Shader shader, float width, float height)
    {
        if (count == 0) return 0;
        Prepare(shader);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Projection(width, height));
        Rlgl.EnableVertexArray(vao);
        fixed (Vertex* data = pending) Rlgl.UpdateVertexBuffer(vbo, data, count * Stride, 0);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        int drawn = count;
        count = 0;
        return drawn;
    }

    /// <summary>Engine screen pixels (origin bottom left, y up) to GL's -1..1, the top of the target at +1, as raylib draws.</summary>
    static Matrix4x4 Projection(float width, float height) =>
        // Raylib-cs hands this over in raylib's order, where the translation is the fourth column.
        new(2 / width, 0, 0, -1,
            0, 2 / height, 0, -1,
            0, 0, 1, 0,
            0, 0, 0, 1);

    /// <summary>The vertex array and a buffer large enough for what is waiting, made or grown as needed.</summary>
    void Prepare(Shader shader)
    {
        if (vao != 0 && capacity >= count) return;
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao == 0) vao = Rlgl.LoadVertexArray();
        capacity = Math.Max(pending.Length, count);
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        uint position = (uint)shader.Locs[(int)ShaderLocationIndex.VertexPosition];
        uint color = (uint)shader.Locs[(int)ShaderLocationIndex.VertexColor];
        Rlgl.SetVertexAttribute(position, 2, FloatType, false, Stride, 0);
        Rlgl.EnableVertexAttribute(position);
        Rlgl.SetVertexAttribute(color, 4, UnsignedByteType, true, Stride, 8);
        Rlgl.EnableVertexAttribute(color);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vbo = vao = 0;
        capacity = 0;
        count = 0;
    }
}
