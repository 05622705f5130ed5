using Korvanta.Engine;

namespace Korvanta;

/// <summary>The simulator's banner: a slim paper strip with one of our made-up games.</summary>
public sealed class BannerAdView : Component
{
    public Text? title;
    public Text? line;
    public Image? picture;

    internal void Show(AdCreative creative)
    {
        if (title is not null) title.text = creative.Title;
        if (line is not null) line.text = creative.Line;
        if (picture is not null) picture.sprite = World.Assets.FindSprite(creative.Sprite);
    }
}
