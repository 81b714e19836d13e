namespace ToastCats.Bench;

/// <summary>The scripts of the moments a player feels, the sections each measures, and their titles in the table.</summary>
static class Moment
{
    public static readonly (string Script, string[] Sections)[] Scripts =
    [
        ("first-minute.txt", ["minute"]),
        ("moments.txt", ["start-tap", "shop-first", "resize"]),
        ("language.txt", ["language"]),
    ];

    public static string Title(string section) => section switch
    {
        "minute" => "a new game's first minute",
        "start-tap" => "the first tap on Start (30 frames)",
        "shop-first" => "the first opening of the shop (1 s)",
        "resize" => "resized to 900×1600 and back (6 s each)",
        "language" => "a language switch on the title",
        _ => section,
    };
}
