using CartridgeDuel.Desktop.Options;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Checks the paths of the command line before anything is opened, so a wrong one is one clear line rather than a
/// runtime message, and nothing is created that the user did not name.
/// </summary>
public static class PathCheck
{
    /// <summary>None when the paths can be used; otherwise the reason, naming the option.</summary>
    public static string? Problem(HostOptions options)
    {
        string? folderProblem = FolderProblem("--data-dir", options.DataDir) ?? FolderProblem("--export-sounds", options.ExportSoundsDir);
        if (folderProblem is not null)
        {
            return folderProblem;
        }

        if (options.ScreenshotPath is not null)
        {
            string shot = Path.GetFullPath(options.ScreenshotPath);
            if (Directory.Exists(shot))
            {
                return $"--screenshot: '{options.ScreenshotPath}' is a folder; name the PNG file to write";
            }

            string? folder = Path.GetDirectoryName(shot);
            if (folder is not null && !Directory.Exists(folder))
            {
                string? file = File.Exists(folder) ? folder : FileAbove(folder);
                return file is not null
                    ? $"--screenshot: '{options.ScreenshotPath}' lies under the file '{file}'"
                    : $"--screenshot: the folder '{folder}' does not exist";
            }
        }

        return null;
    }

    /// <summary>A folder the option names is made when missing, but never the folders above it.</summary>
    private static string? FolderProblem(string option, string? value)
    {
        if (value is null)
        {
            return null;
        }

        string dir = Path.GetFullPath(value);
        if (File.Exists(dir))
        {
            return $"{option}: '{value}' is a file, not a folder";
        }

        string? file = FileAbove(dir);
        if (file is not null)
        {
            return $"{option}: '{value}' lies under the file '{file}'";
        }

        string? parent = Path.GetDirectoryName(dir);
        return parent is not null && !Directory.Exists(parent) ? $"{option}: the folder '{parent}' does not exist" : null;
    }

    /// <summary>The nearest existing ancestor of <paramref name="path"/> when it is a file, else none.</summary>
    private static string? FileAbove(string path)
    {
        for (string? up = Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
        {
            if (File.Exists(up))
            {
                return up;
            }

            if (Directory.Exists(up))
            {
                return null;
            }
        }

        return null;
    }
}
