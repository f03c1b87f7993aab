/*
 * Holds the measurements and coat colours that the dog drawings are built from, one immutable
 * record a breed, made once and shared by all callers. The body code turns a record's lengths into
 * SVG paths and its coat strings into fill values, while the enum columns choose between whole
 * drawings, such as a curled or a plumed tail. The cartoon finds a breed by position rather than
 * by searching for its id, so the order of the rows matters as much as their contents.
 */
namespace Lumbra.Content.Families.Dogs;

/// <summary>The eighteen breeds, numbered as in the dog master table. Each differs from the others in outline.</summary>
public static class DogBreeds
{
    /// <summary>
    /// Used here as collar colours only. Several breeds share one, but the four with a white main
    /// coat (8, 16, 17 and 18) wear pink, red, blue and green, so they stay distinguishable.
    /// </summary>
    const string Red = "#ec4a4f", Blue = "#2f95ea", Green = "#52b93a", Purple = "#9a5be0", Gold = "#ffb92e", Pink = "#ff6fa3";
    /// <summary>
    /// Coat colours. Legs are compared with the main colour as text: the samoyed's are both White,
    /// so its legs get the coat gradient, while the corgi's White legs on an orange coat get a flat
    /// fill. Spelling one colour two ways would therefore change the drawing.
    /// </summary>
    const string Cream = "#fff3dc", White = "#fffdf6", Black = "#45393a";

    /// <summary>
    /// Row order must follow the ids without gaps, because the cartoon reads All[id - 1]: the
    /// corgi, id 10, is All[9]. BodyLength is only the straight part of a smooth trunk, whose round
    /// ends add BodyHeight: the dachshund's is 80 + 30 = 110 units, or 90.2 after its size of 0.82.
    /// The trunk uses the fringe length only with Fluff.Long, hence 0 elsewhere, and a Plain trunk
    /// never paints the mark colour.
    /// </summary>
    public static readonly IReadOnlyList<DogBreed> All =
    [
        new(1, "shiba", 0.9f, 46, 36, 24, 14, 37, 33, HeadShape.Round, 8, EarShape.Pointed, 1f, TailShape.Curled, 1f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#f0a650", Cream, Cream, "#f0a650", Red)),
        new(2, "toy_poodle", 0.8f, 36, 34, 28, 13, 33, 31, HeadShape.Round, 10, EarShape.Floppy, 1f, TailShape.Stub, 1.3f,
            Fluff.Curly, 0, CoatPattern.Plain, new("#d9925a", "#f3c9a0", "#f3c9a0", "#d9925a", Pink)),
        new(3, "pomeranian", 0.72f, 30, 40, 12, 13, 33, 30, HeadShape.Round, 4, EarShape.Pointed, 0.75f, TailShape.Plume, 0.9f,
            Fluff.Spitz, 0, CoatPattern.Plain, new("#f7a548", "#ffe2b8", "#ffe2b8", "#f7a548", Blue)),
        new(4, "dachshund", 0.82f, 80, 30, 11, 14, 31, 28, HeadShape.Round, 18, EarShape.Floppy, 1.25f, TailShape.Straight, 1f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#b5703c", "#f3cfa0", "#f3cfa0", "#b5703c", Green)),
        new(5, "chihuahua", 0.62f, 30, 28, 24, 10, 36, 31, HeadShape.Round, 5, EarShape.Pointed, 1.6f, TailShape.Straight, 0.8f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#f2c27e", Cream, Cream, "#f2c27e", Purple)),
        new(6, "pug", 0.8f, 40, 38, 18, 15, 38, 33, HeadShape.Flat, 0, EarShape.Rose, 0.8f, TailShape.Curled, 0.8f,
            Fluff.Smooth, 0, CoatPattern.Mask, new("#e8c58f", "#f6e2c0", "#4f403a", "#e8c58f", Blue)),
        new(7, "beagle", 0.85f, 50, 34, 24, 14, 33, 30, HeadShape.Round, 14, EarShape.Floppy, 1.1f, TailShape.Straight, 1f,
            Fluff.Smooth, 0, CoatPattern.Saddle, new("#c9853f", White, Black, White, Red)),
        new(8, "shih_tzu", 0.75f, 40, 34, 16, 14, 35, 31, HeadShape.Round, 3, EarShape.Floppy, 1.35f, TailShape.Plume, 1f,
            Fluff.Long, 14, CoatPattern.Patches, new(White, White, "#c08a52", White, Pink)),
        new(9, "french_bulldog", 0.8f, 40, 38, 18, 16, 37, 33, HeadShape.Flat, 2, EarShape.Bat, 1.1f, TailShape.Stub, 0.8f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#6a6266", "#efe6e0", "#efe6e0", "#6a6266", Gold)),
        new(10, "corgi", 0.9f, 56, 34, 11, 15, 35, 31, HeadShape.Round, 12, EarShape.Pointed, 1.35f, TailShape.Stub, 1f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#eb9440", White, White, White, Blue)),
        new(11, "golden_retriever", 1f, 52, 38, 30, 15, 33, 30, HeadShape.Round, 15, EarShape.Floppy, 1f, TailShape.Plume, 1f,
            Fluff.Long, 8, CoatPattern.Plain, new("#f2bf62", "#ffe4a8", "#ffe4a8", "#f2bf62", Green)),
        new(12, "labrador_retriever", 1f, 54, 40, 28, 17, 34, 31, HeadShape.Round, 16, EarShape.Floppy, 0.8f, TailShape.Straight, 1.25f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#8a5a3a", "#b07a52", "#b07a52", "#8a5a3a", Red)),
        new(13, "siberian_husky", 1f, 50, 36, 32, 14, 34, 30, HeadShape.Round, 14, EarShape.Pointed, 1f, TailShape.Plume, 1f,
            Fluff.Smooth, 0, CoatPattern.Saddle, new("#8a93a3", White, "#5d6676", White, Blue)),
        new(14, "akita", 1f, 50, 42, 28, 16, 38, 33, HeadShape.Round, 10, EarShape.Pointed, 0.75f, TailShape.Curled, 1.35f,
            Fluff.Smooth, 0, CoatPattern.Plain, new("#e39a4f", Cream, Cream, "#e39a4f", Purple)),
        new(15, "border_collie", 0.95f, 52, 34, 30, 13, 32, 28, HeadShape.Round, 18, EarShape.Rose, 1f, TailShape.Plume, 1f,
            Fluff.Long, 10, CoatPattern.Patches, new(Black, White, White, White, Red)),
        new(16, "dalmatian", 1f, 52, 34, 34, 13, 31, 28, HeadShape.Round, 16, EarShape.Floppy, 0.9f, TailShape.Straight, 1.35f,
            Fluff.Smooth, 0, CoatPattern.Spots, new(White, White, Black, White, Red)),
        new(17, "samoyed", 0.95f, 46, 40, 26, 15, 35, 31, HeadShape.Round, 10, EarShape.Pointed, 0.85f, TailShape.Plume, 1f,
            Fluff.Spitz, 0, CoatPattern.Plain, new(White, White, White, White, Blue)),
        new(18, "bull_terrier", 0.9f, 46, 38, 24, 16, 36, 28, HeadShape.Egg, 0, EarShape.Pointed, 0.9f, TailShape.Straight, 0.8f,
            Fluff.Smooth, 0, CoatPattern.Patches, new(White, White, "#b5703c", White, Green)),
    ];
}
