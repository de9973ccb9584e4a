namespace Hollowdeep.Desktop;

/// <summary>Where the last frame is saved: checked before the window opens, so a bad path costs no run.</summary>
public static class ScreenshotFile
{
    /// <summary>The full path, once its folder exists and a file can be written there; otherwise an <see cref="ExpectedFailureException"/>.</summary>
    public static string Prepare(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null) Directory.CreateDirectory(folder);
            if (Directory.Exists(full)) throw new ExpectedFailureException($"the screenshot cannot be written to {full}: it is a directory");
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ExpectedFailureException($"the screenshot cannot be written to {path}: {e.Message}");
        }
        return full;
    }
}
