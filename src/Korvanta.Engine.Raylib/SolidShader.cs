using Raylib_cs;

namespace Korvanta.Engine.Raylib;

/// <summary>
/// A shader for geometry with no picture: the vertex colour and nothing else. raylib's default shader
/// samples its white texture for every pixel of a shape, which a software rasteriser pays for in full.
/// </summary>
sealed class SolidShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    Shader shader;
    bool tried;

    /// <summary>The shader, made the first time it is asked for; false where it cannot be (drawing then keeps raylib's own).</summary>
    public bool TryGet(out Shader solid)
    {
        if (!tried)
        {
            tried = true;
            shader = RL.LoadShaderFromMemory(Vertex, Fragment);
            if (!RL.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            {
                Log.Warning("the solid-colour shader did not compile; shapes are drawn with raylib's default one");
                shader = default;
            }
        }
        solid = shader;
        return shader.Id != 0;
    }

    public void Dispose()
    {
        if (shader.Id != 0) RL.UnloadShader(shader);
        shader = default;
        tried = false;
    }
}
