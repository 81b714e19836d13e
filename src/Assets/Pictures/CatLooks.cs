using static ToastCats.Assets.Pictures.Painter;

namespace ToastCats.Assets.Pictures;

/// <summary>The 21 guests, in cat-book order. Each differs in coat, eyes, ears or what it carries.</summary>
internal static class CatLooks
{
    private static CatLook Cat(int n, uint fur, uint marks, uint marks2, uint belly, Coat coat, EarKind ears,
        EyeKind eyes, uint eyeL, uint eyeR, MouthKind mouth, CatProp props, float build = 1f, float size = 1f) =>
        new(n, Rgb(fur), Rgb(marks), Rgb(marks2), Rgb(belly), coat, ears, eyes, Rgb(eyeL), Rgb(eyeR), mouth, props, build, size);

    public static readonly IReadOnlyList<CatLook> Table =
    [
        // likes being first: snow white with a winner's rosette
        Cat(1, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, 0xFFFFFF, Coat.Solid, EarKind.Pointed, EyeKind.Round, 0x7DB7EA, 0x7DB7EA, MouthKind.Omega, CatProp.Rosette),
        // calm, stares blankly with big round eyes
        Cat(2, 0xA2A4AD, 0xA2A4AD, 0xA2A4AD, 0xCDCED4, Coat.Solid, EarKind.Round, EyeKind.Blank, 0xEAC65A, 0xEAC65A, MouthKind.Omega, CatProp.None, 1.08f),
        // shy: silver tabby peeking out of its box
        Cat(3, 0xCACDD3, 0x7E838E, 0x7E838E, 0xF0F1F3, Coat.Tabby, EarKind.Pointed, EyeKind.Shy, 0x9CCB78, 0x9CCB78, MouthKind.Omega, CatProp.Box),
        // small, gentle and easily worried
        Cat(4, 0xF3DDBC, 0xE6C79E, 0xE6C79E, 0xFFFBF4, Coat.Bicolor, EarKind.Round, EyeKind.Worried, 0xD9A05A, 0xD9A05A, MouthKind.Omega, CatProp.Drop, 0.95f, 0.84f),
        // sweet-toothed troublemaker
        Cat(5, 0xF4A660, 0xD7733A, 0xD7733A, 0xFDE4C6, Coat.Tabby, EarKind.Pointed, EyeKind.Round, 0x8CC66C, 0x8CC66C, MouthKind.Lick, CatProp.Candy),
        // wears a plastic bag on its head
        Cat(6, 0xFBF8F3, 0x3E383C, 0x3E383C, 0xFBF8F3, Coat.Cow, EarKind.Pointed, EyeKind.Round, 0xE4C24E, 0xE4C24E, MouthKind.Omega, CatProp.Bag),
        // treasures its fishbowl with a flower in it
        Cat(7, 0x90634F, 0x7A513F, 0x7A513F, 0xB88C72, Coat.Solid, EarKind.Pointed, EyeKind.Round, 0xEEBD45, 0xEEBD45, MouthKind.Omega, CatProp.Fishbowl),
        // plays hide and seek in the sand
        Cat(8, 0xEBD8B2, 0xCDB07E, 0xCDB07E, 0xF8EEDA, Coat.Ticked, EarKind.Pointed, EyeKind.Round, 0x74BCD8, 0x74BCD8, MouthKind.Omega, CatProp.Sand),
        // an Egyptian noble resting under a big leaf
        Cat(9, 0xC9955F, 0x7F5535, 0x7F5535, 0xE8CCA2, Coat.Ticked, EarKind.Big, EyeKind.Almond, 0x9AD27A, 0x9AD27A, MouthKind.Flat, CatProp.Leaf | CatProp.Collar, 0.84f),
        // odd eyes, head in the clouds (a butterfly landed and it has not noticed)
        Cat(10, 0xFFFDF8, 0xEAA060, 0xEAA060, 0xFFFDF8, Coat.Van, EarKind.Pointed, EyeKind.Dreamy, 0x58A8F0, 0xF0A030, MouthKind.Omega, CatProp.Butterfly),
        // loves people and shows off a ball trick
        Cat(11, 0x6F6F79, 0x6F6F79, 0x6F6F79, 0xFFFFFF, Coat.Bicolor, EarKind.Pointed, EyeKind.Round, 0x7EC2EA, 0x7EC2EA, MouthKind.Open, CatProp.Ball),
        // a black cat that knows it is cute
        Cat(12, 0x3B3439, 0x3B3439, 0x3B3439, 0x4A4147, Coat.Solid, EarKind.Pointed, EyeKind.Sparkle, 0xF0BC48, 0xF0BC48, MouthKind.Omega, CatProp.Bow),
        // afraid of water, never without its cape
        Cat(13, 0x4E3D39, 0xDC8B4A, 0xF2C58E, 0x5E4A44, Coat.Tortie, EarKind.Pointed, EyeKind.Round, 0xE9C85A, 0xE9C85A, MouthKind.Omega, CatProp.Cape),
        // touches everything in reach
        Cat(14, 0x302C31, 0x302C31, 0x302C31, 0xFFFFFF, Coat.Tuxedo, EarKind.Pointed, EyeKind.Round, 0x94D46C, 0x94D46C, MouthKind.Open, CatProp.Yarn),
        // watches spring flowers from the window
        Cat(15, 0xFFFBF6, 0xAEB8CB, 0xF4D0A2, 0xFFFBF6, Coat.Calico, EarKind.Folded, EyeKind.Round, 0x86C0EA, 0x86C0EA, MouthKind.Omega, CatProp.Flower),
        // nobody knows what it is thinking
        Cat(16, 0x7D8BA2, 0x6D7A90, 0x6D7A90, 0x8E9BB0, Coat.Solid, EarKind.Pointed, EyeKind.Almond, 0x8CD79A, 0x8CD79A, MouthKind.Flat, CatProp.None),
        // loves warm things, bundled in a scarf
        Cat(17, 0xEFB788, 0xE09A66, 0xE09A66, 0xF9E2C9, Coat.Solid, EarKind.Round, EyeKind.Round, 0xE09C42, 0xE09C42, MouthKind.Omega, CatProp.Scarf, 1.05f),
        // always sleepy, nightcap on
        Cat(18, 0xF5E8D4, 0x6C4B3B, 0x6C4B3B, 0xFBF3E6, Coat.Point, EarKind.Pointed, EyeKind.Sleepy, 0x7FB6E8, 0x7FB6E8, MouthKind.Omega, CatProp.Nightcap),
        // "I didn't eat anything"
        Cat(19, 0xFFFFFF, 0xF1A057, 0x4B403F, 0xFFFFFF, Coat.Calico, EarKind.Round, EyeKind.Round, 0xE9AE4C, 0xE9AE4C, MouthKind.Full, CatProp.Crumbs, 1.24f),
        // easy-going brown tabby
        Cat(20, 0xAE8660, 0x6E4E34, 0x6E4E34, 0xEAD7BC, Coat.Tabby, EarKind.Round, EyeKind.Content, 0x9CC46A, 0x9CC46A, MouthKind.Omega, CatProp.None, 1.14f),
        // silver spotted and looking for a playmate
        Cat(21, 0xDCDFE4, 0x4E525C, 0x4E525C, 0xF6F7F9, Coat.Spotted, EarKind.Big, EyeKind.Round, 0x9AD070, 0x9AD070, MouthKind.Open, CatProp.Toy),
    ];
}
