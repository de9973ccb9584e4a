namespace Hollowdeep;

/// <summary>A design data file given in place of the shipped document, read only when it is a plain, non-empty file.</summary>
static class DesignDataFile
{
    /// <summary>Far above any real document; a larger file is not one.</summary>
    const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>The file's text, or null with a sentence that says what is wrong with it.</summary>
    public static string? Read(string path, out string? problem)
    {
        problem = null;
        switch (FileProbe.Inspect(path, out long length))
        {
            case FileKind.Missing:
                problem = $"The design data file {path} could not be read: there is no such file.";
                return null;
            case FileKind.Directory:
                problem = $"The design data file {path} is a directory, not a file.";
                return null;
            case FileKind.Special:
                problem = $"The design data file {path} is not a regular file.";
                return null;
        }
        if (length > MaxBytes)
        {
            problem = $"The design data file {path} is too large to be a design data document ({length} bytes).";
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The design data file {path} could not be read: {e.Message}";
            return null;
        }
        if (string.IsNullOrWhiteSpace(text)) problem = $"The design data file {path} is empty.";
        return problem is null ? text : null;
    }
}
