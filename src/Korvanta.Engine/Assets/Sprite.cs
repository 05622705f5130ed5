namespace Korvanta.Engine;

/// <summary>A picture: a PNG file under assets/Sprites, known by its name.</summary>
public sealed class Sprite
{
    public string Name { get; }
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The platform's loaded texture, shared by every image that shows this sprite.</summary>
    public object? Texture { get; set; }

    public Sprite(string name, string path, int width, int height)
    {
        Name = name; Path = path; Width = width; Height = height;
    }

    public override string ToString() => Name;
}
