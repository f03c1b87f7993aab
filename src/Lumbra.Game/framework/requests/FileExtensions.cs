using System.Text;
using Lumbra.Engine;
using Lumbra.Game.framework.requests;

namespace Lumbra.Game.framework.files;

/// <summary>
/// Whole text files under the data folder. A write goes to a temporary file first and replaces the old one only
/// when it is complete, so a failed write never leaves half a file; failures are reported to the caller.
/// </summary>
public static class FileExtensions
{
    const string TextExtension = ".txt";
    const string TempSuffix = ".tmp";
    const string Hint = "\nパーミッションを許可していない可能性があります\nOtherSettingsのWriteAccessがExternal(SDCard)になっていない可能性があります";

    static readonly UTF8Encoding Utf8NoMark = new(false);

    public static FileStream? CreateFile(string path) => CreateFile(path, true);

    /// <summary>An open stream on the file, made anew (force) or opened as it is; none on failure, with a report.</summary>
    public static FileStream? CreateFile(string path, bool force)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (!Directory.Exists(path))
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report("フォルダ作成失敗", folder, e);
                return null;
            }
        }
        if (File.Exists(path))
        {
            if (!force) return OpenExisting(path);
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Report("ファイル削除失敗", path, e);
                return null;
            }
        }
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("ファイル作成失敗", path, e);
            return null;
        }
    }

    /// <summary>Writes the text as the whole file (UTF-8, no byte-order mark); false when it could not be written.</summary>
    public static bool WriteTextFile(string path, string? text)
    {
        var full = FullPath(path);
        FrameworkLog.Info("FileExtensions.WriteTextFile(string path, string text) Path : " + full);
        var temp = full + TempSuffix;
        using (var stream = CreateFile(temp, true))
        {
            if (stream is null) return false;
            using var writer = new StreamWriter(stream, Utf8NoMark);
            writer.Write(text ?? "");
        }
        try
        {
            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report("ファイル作成失敗", full, e);
            File.Delete(temp);
            return false;
        }
    }

    /// <summary>The whole file as text, or empty text when there is no file.</summary>
    public static string ReadTextFile(string path)
    {
        var full = FullPath(path);
        FrameworkLog.Info("FileExtensions.ReadTextFile(string path) Path : " + full);
        if (!File.Exists(full)) return "";
        var text = File.ReadAllText(full, Utf8NoMark);
        // The files kept here hold the generated id, which opens the account: the log shows only its start.
        FrameworkLog.Info(Credentials.Mask(text));
        return text;
    }

    static string FullPath(string path)
    {
        var full = Application.PersistentDataPath + "/" + path;
        return full.Contains(TextExtension, StringComparison.Ordinal) ? full : full + TextExtension;
    }

    static FileStream? OpenExisting(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Info("ファイルオープン");
            return null;
        }
    }

    static void Report(string title, string path, Exception e) =>
        Log.Error(title + "\nPath : " + path + "\nException : " + e.Message + Hint);
}
