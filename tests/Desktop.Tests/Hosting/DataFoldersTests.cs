/*
 * Checks where the game keeps its saves and logs, and the messages shown when it cannot start.
 * Environment variables come from a dictionary passed in as a lookup, so the path and display
 * cases do not depend on the machine's own settings. Problem reports why no folder can be chosen,
 * Resolve chooses the folders, and Create makes them on disk; the last test covers the display in
 * the same way.
 */
using CartridgeDuel.Desktop.Hosting;

namespace CartridgeDuel.Desktop.Tests.Hosting;

public sealed class DataFoldersTests
{
    /// <summary>
    /// A variable that is null, empty or relative counts as unset, separately for each folder:
    /// "relative/data" falls back to /home/u/.local/share. The option beats both variables and puts
    /// data and state in one folder.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/u/.local/share/cartridge-duel", "/home/u/.local/state/cartridge-duel")]
    [InlineData(null, "/xdg/data", "/xdg/state", "/xdg/data/cartridge-duel", "/xdg/state/cartridge-duel")]
    [InlineData(null, "relative/data", "", "/home/u/.local/share/cartridge-duel", "/home/u/.local/state/cartridge-duel")]
    [InlineData(null, "", "relative", "/home/u/.local/share/cartridge-duel", "/home/u/.local/state/cartridge-duel")]
    [InlineData("/tmp/all", "/xdg/data", "/xdg/state", "/tmp/all", "/tmp/all")]
    public void Folders_follow_the_option_then_the_absolute_xdg_variables_then_home(string? dataDir, string? xdgData, string? xdgState, string data, string state)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };

        DataFolders folders = DataFolders.Resolve(dataDir, name => environment.GetValueOrDefault(name), "/home/u");

        Assert.Equal((data, state), (folders.DataDir, folders.StateDir));
        Assert.Equal(Path.Combine(data, "settings.db"), folders.SettingsPath);
        Assert.Equal(Path.Combine(state, "cartridge-duel.log"), folders.LogPath);
    }

    /// <summary>
    /// A missing home matters only for a folder whose own variable is unusable. With
    /// XDG_DATA_HOME=/xdg/data and no state variable, the message names XDG_STATE_HOME alone.
    /// </summary>
    [Theory]
    [InlineData("", null, null, "XDG_DATA_HOME and XDG_STATE_HOME are")]
    [InlineData("relative/home", "/xdg/data", null, "XDG_STATE_HOME is")]
    [InlineData("", "/xdg/data", "relative", "XDG_STATE_HOME is")]
    [InlineData("", "/xdg/data", "/xdg/state", null)]
    [InlineData("/home/u", null, null, null)]
    public void Without_an_absolute_home_every_folder_needs_its_absolute_xdg_variable(string home, string? xdgData, string? xdgState, string? unset)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_STATE_HOME"] = xdgState };

        string? problem = DataFolders.Problem(null, name => environment.GetValueOrDefault(name), home);

        // The test data carries the verb with the names, since one variable takes "is" and two
        // take "are".
        Assert.Equal(
            unset is null ? null : $"no folder for the saves: the home folder is not found (HOME) and {unset} not set to an absolute path; use --data-dir DIR",
            problem);
        // An explicit data folder needs neither home nor variables, so it clears the problem in
        // each of these cases.
        Assert.Null(DataFolders.Problem("/tmp/all", name => environment.GetValueOrDefault(name), home));
        // When Problem returns null, Resolve must give absolute paths from the same input.
        if (problem is null)
        {
            DataFolders folders = DataFolders.Resolve(null, name => environment.GetValueOrDefault(name), home);
            Assert.True(Path.IsPathRooted(folders.DataDir) && Path.IsPathRooted(folders.StateDir));
        }
    }

    [Fact]
    public void A_relative_data_dir_is_made_absolute()
    {
        DataFolders folders = DataFolders.Resolve("saves", _ => null, "/home/u");

        Assert.Equal(Path.GetFullPath("saves"), folders.DataDir);
    }

    [Fact]
    public void Created_folders_are_for_the_user_alone()
    {
        string root = Path.Combine(Path.GetTempPath(), "cd-folders-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The root does not exist yet, so Create has to make the parent as well as both
            // folders.
            var folders = new DataFolders(Path.Combine(root, "data"), Path.Combine(root, "state"));
            folders.Create();

            Assert.True(Directory.Exists(folders.DataDir) && Directory.Exists(folders.StateDir));
            // Unix file modes are not supported on Windows, where reading one throws.
            if (!OperatingSystem.IsWindows())
            {
                const UnixFileMode userOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
                Assert.Equal(userOnly, File.GetUnixFileMode(folders.DataDir));
                Assert.Equal(userOnly, File.GetUnixFileMode(folders.StateDir));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(null, null, "no display found (DISPLAY is not set)")]
    [InlineData("", "", "no display found (DISPLAY is not set)")]
    [InlineData(":0", null, null)]
    [InlineData(":0", "wayland-0", null)]
    [InlineData(null, "wayland-0", "no X display found (only WAYLAND_DISPLAY is set; the game needs XWayland's DISPLAY)")]
    [InlineData(":12345", null, "cannot open the display ':12345' (DISPLAY)")]
    [InlineData("garbage", null, "cannot open the display 'garbage' (DISPLAY)")]
    public void A_window_needs_a_display_that_opens(string? display, string? wayland, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The second function stands in for opening a display and accepts only ":0", so ":12345"
        // fails here even though it is well formed.
        Assert.Equal(problem, DisplayCheck.Problem(name => environment.GetValueOrDefault(name), name => name == ":0"));
    }
}
