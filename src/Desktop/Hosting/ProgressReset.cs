namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Erases the saved progress after the player confirms on the terminal.</summary>
internal static class ProgressReset
{
    public static int Run(DataFolders folders, TextReader input, TextWriter output)
    {
        output.Write($"Erase all saved progress in {folders.DataDir}? [y/N] ");
        output.Flush();
        string? answer = input.ReadLine()?.Trim();
        if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine("Nothing erased.");
            return 0;
        }

        // The store is a SQLite file in write-ahead mode: its journal files go with it.
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            string path = folders.SettingsPath + suffix;
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }

        output.WriteLine("Progress erased.");
        return 0;
    }
}
