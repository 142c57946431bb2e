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
        if (options.DataDir is not null)
        {
            string dir = Path.GetFullPath(options.DataDir);
            if (File.Exists(dir))
            {
                return $"--data-dir: '{options.DataDir}' is a file, not a folder";
            }

            string? file = FileAbove(dir);
            if (file is not null)
            {
                return $"--data-dir: '{options.DataDir}' lies under the file '{file}'";
            }

            // The named folder is made when missing, but never the folders above it.
            string? parent = Path.GetDirectoryName(dir);
            if (parent is not null && !Directory.Exists(parent))
            {
                return $"--data-dir: the folder '{parent}' does not exist";
            }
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
