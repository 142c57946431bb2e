namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// Where the game keeps its files: saves in the data folder, the log and the analytics in the state folder.
/// Follows the XDG base directories (a relative value is ignored, as the standard asks); --data-dir puts
/// everything in one folder.
/// </summary>
public sealed record DataFolders(string DataDir, string StateDir)
{
    public const string AppFolder = "cartridge-duel";

    public string SettingsPath => Path.Combine(DataDir, "settings.db");

    public string LogPath => Path.Combine(StateDir, "cartridge-duel.log");

    public string AnalyticsPath => Path.Combine(StateDir, "analytics.jsonl");

    /// <summary>The window's size, place and fullscreen state as the last run left them.</summary>
    public string WindowPath => Path.Combine(StateDir, "window.ini");

    /// <param name="dataDirOption">The --data-dir value, if given.</param>
    /// <param name="environment">Reads an environment variable (none when unset).</param>
    /// <param name="home">The user's home folder.</param>
    public static DataFolders Resolve(string? dataDirOption, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            string all = Path.GetFullPath(dataDirOption);
            return new DataFolders(all, all);
        }

        string data = Path.Combine(BaseDir(environment("XDG_DATA_HOME"), home, ".local", "share"), AppFolder);
        string state = Path.Combine(BaseDir(environment("XDG_STATE_HOME"), home, ".local", "state"), AppFolder);
        return new DataFolders(data, state);
    }

    public static DataFolders FromEnvironment(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, Home());

    /// <summary>
    /// Why the folders cannot be placed, or none: without --data-dir, a folder whose variable is unset needs an
    /// absolute home folder, or the saves would land wherever the game was started.
    /// </summary>
    public static string? Problem(string? dataDirOption, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(dataDirOption) || Path.IsPathRooted(home))
        {
            return null;
        }

        var unset = new List<string>();
        foreach (string variable in (string[])["XDG_DATA_HOME", "XDG_STATE_HOME"])
        {
            if (!Usable(environment(variable)))
            {
                unset.Add(variable);
            }
        }

        return unset.Count == 0
            ? null
            : $"no folder for the saves: the home folder is not found (HOME) and {string.Join(" and ", unset)} {(unset.Count == 1 ? "is" : "are")} not set to an absolute path; use --data-dir DIR";
    }

    public static string? ProblemFromEnvironment(string? dataDirOption) =>
        Problem(dataDirOption, Environment.GetEnvironmentVariable, Home());

    /// <summary>Creates both folders when missing, readable by the user alone.</summary>
    public void Create()
    {
        CreateUserOnly(DataDir);
        CreateUserOnly(StateDir);
    }

    /// <summary>As <see cref="Create"/>; the reason when a folder cannot be made (a read-only place), else none.</summary>
    public string? TryCreate()
    {
        try
        {
            Create();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void CreateUserOnly(string path)
    {
        if (Directory.Exists(path))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static string BaseDir(string? variable, string home, string first, string second) =>
        Usable(variable) ? variable! : Path.Combine(home, first, second);

    private static bool Usable(string? variable) => !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable);

    // Empty when HOME is unset and the account has no home folder that exists.
    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
