namespace Lumbra.Content.Families.Dogs;

public enum EarShape { Pointed, Floppy, Rose, Bat }

public enum TailShape { Curled, Straight, Plume, Stub }

/// <summary>Where the coat's second colour goes.</summary>
public enum CoatPattern { Plain, Saddle, Patches, Spots, Mask }

/// <summary>The coat's outline: smooth, poodle curls, a spitz's spiky ruff, or long hair that hangs in a fringe.</summary>
public enum Fluff { Smooth, Curly, Spitz, Long }

/// <summary>Round for most; flat for the short-nosed breeds; an egg for the long face with no stop.</summary>
public enum HeadShape { Round, Flat, Egg }

/// <param name="Main">The body and head.</param>
/// <param name="Light">Chest, belly, cheeks and muzzle.</param>
/// <param name="Mark">The pattern's colour.</param>
/// <param name="Legs">The legs (the far pair is drawn a shade darker).</param>
/// <param name="Collar">The collar, so that dogs of one colour can still be told apart in the yard.</param>
public sealed record DogCoat(string Main, string Light, string Mark, string Legs, string Collar);

/// <summary>
/// One breed as numbers for the rig. Lengths are units before <paramref name="Size"/>, which scales the whole dog, so
/// small breeds stay small on the common canvas.
/// </summary>
public sealed record DogBreed(
    int Id, string Name, float Size,
    float BodyLength, float BodyHeight, float LegLength, float LegWidth,
    float HeadWidth, float HeadHeight, HeadShape Head, float Muzzle,
    EarShape Ear, float EarSize, TailShape Tail, float TailSize,
    Fluff Fluff, float Fringe, CoatPattern Pattern, DogCoat Coat);
