namespace Korvanta;

/// <summary>One of the made-up games the ad simulator advertises: a name, a line and an emoji sprite.</summary>
public sealed record AdCreative(string Title, string Line, string Sprite)
{
    public static readonly IReadOnlyList<AdCreative> All = new AdCreative[]
    {
        new("Snail Sprint", "The slowest race you will ever win.", "snail"),
        new("Rocket Pantry", "Pack the snacks. Launch the lunch.", "rocket"),
        new("Cactus Cafe", "Serve prickly pears to picky guests.", "cactus"),
        new("Penguin Parcel", "Slide the mail across the ice in time.", "penguin"),
        new("Dino Dentist", "Brush a T-rex. Very gently.", "dinosaur"),
    };
}
