namespace Lumbra.Dev.Stages;

/// <summary>Card shapes: sets of places that a layout fills with one gimmick or with clear cells, so that a card
/// reads as a figure. A shape is five rows of five marks, '#' in and '.' out.</summary>
public static class Shapes
{
    public static readonly (string Name, bool[] Places)[] All = new (string, string)[]
    {
        ("corners", "#...# ..... ..... ..... #...#"),
        ("arms", "..... ..#.. .#.#. ..#.. ....."),
        ("edges", "..#.. ..... #...# ..... ..#.."),
        ("centre cross", "..... ..... .###. ..... ....."),
        ("ring", "..... .###. .#.#. .###. ....."),
        ("diamond", "..#.. .#.#. #...# .#.#. ..#.."),
        ("cross", "#...# .#.#. ..#.. .#.#. #...#"),
        ("plus", "..#.. ..#.. ##### ..#.. ..#.."),
        ("two rows", "..... ##### ..... ##### ....."),
        ("two columns", ".#.#. .#.#. .#.#. .#.#. .#.#."),
        ("checker", "#.#.# .#.#. #.#.# .#.#. #.#.#"),
        ("frame", "##### #...# #...# #...# #####"),
        ("heart", ".#.#. ##### ##### .###. ..#.."),
        ("arrow", "..#.. .###. #.#.# ..#.. ..#.."),
        ("house", "..#.. .#.#. ##### #...# #####"),
        ("hourglass", "##### .###. ..#.. .###. #####"),
        ("letter H", "#...# #...# ##### #...# #...#"),
        ("letter T", "##### ..#.. ..#.. ..#.. ..#.."),
        ("letter U", "#...# #...# #...# #...# .###."),
        ("steps", "#.... ##... .##.. ..##. ...##"),
        ("window", "##.## ##.## ..... ##.## ##.##"),
        ("flower", ".#.#. ##.## ..#.. ##.## .#.#."),
        ("moon", ".###. #.... #.... #.... .###."),
        ("star", "..#.. ##### .###. .#.#. #...#"),
        ("bars", "#.#.# #.#.# #.#.# #.#.# #.#.#"),
        ("fence", "##### ..... ##### ..... #####"),
        ("kite", "..#.. .###. ##### .###. ..#.."),
        ("zigzag", "#...# .#.#. ..#.. .#.#. .#.#."),
        ("square corners", "##.## #...# ..... #...# ##.##"),
        ("wave", "#.... .#.#. ..#.# ...#. ....."),
    }.Select(s => (s.Item1, s.Item2.Replace(" ", "").Select(c => c == '#').ToArray())).ToArray();

    public static int Size(bool[] shape) => shape.Count(b => b);

    /// <summary>Distance of a place from the centre in rings: 0 the centre, 1 the inner ring, 2 the border.</summary>
    public static int Ring(int place) => Math.Max(Math.Abs(place / 5 - 2), Math.Abs(place % 5 - 2));
}
