using System.Globalization;
using Lumbra.Content.Baking;
using Lumbra.Content.Families.Dogs;

namespace Lumbra.Content.Families;

/// <summary>
/// Every breed in every image from one rig: "dog_{breed}_{image}", breeds 1 to 18 as in the dog master table and
/// images 1 to 26 (stand; walk; stroked; run; eat; sleep; wake; belly up; drink; lie down; angry; lifted; scratch;
/// play; dig). All on one square canvas, facing left, feet on a common ground line.
/// </summary>
public sealed class DogFamily : ISpriteFamily
{
    public const string Atlas = "dogs";

    public IEnumerable<SpriteSource> Sprites()
    {
        foreach (var breed in DogBreeds.All)
            for (var image = 1; image <= DogPoses.All.Count; image++)
                yield return Make(breed, image);
    }

    public static string Name(int breed, int image) => string.Create(CultureInfo.InvariantCulture, $"dog_{breed}_{image}");

    public static SpriteSource Make(DogBreed breed, int image)
    {
        var pose = DogPoses.All[image - 1];
        var (dog, marks) = DogRig.Draw(breed, pose);
        var (behind, front) = DogExtras.Draw(pose, marks);
        var size = DogRig.Canvas;
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">\n" +
                  $"{DogRig.Defs(breed)}\n{behind}\n{dog}\n{front}\n</svg>\n";
        var name = Name(breed.Id, image);
        return new SpriteSource(Atlas, name, svg, $"{nameof(DogFamily)} {name} ({breed.Name})");
    }
}
