namespace Lumbra.Content.Baking;

/// <summary>Writes baked files whole: a reader (or a killed bake) never sees half a file.</summary>
public static class BakeFiles
{
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteText(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void Delete(string path)
    {
        if (File.Exists(path)) File.Delete(path);
    }
}
