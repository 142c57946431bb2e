/*
 * Starts the game as a child process with settings it cannot work with, and compares the exit code
 * and the whole trimmed standard error with one expected line. Bad paths and a missing save folder
 * must end in 2, an unreachable display in 1. GameProcess.Run removes a variable whose value is
 * null, so the session's own display or folders do not leak into the child. The tests that expect
 * 2 also look into their temporary folder afterwards, to see that the refused run left nothing
 * behind.
 */
namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Bad paths, unreachable displays and unwritable folders: one clear line, or a game that plays on.</summary>
public sealed class HostileSetupTests
{
    /// <summary>
    /// Attribute arguments must be constants, and the paths are known only once the temporary
    /// folder exists, so each row names a case that the test turns into a path.
    /// </summary>
    public enum BadPath
    {
        DataDirIsAFile,
        DataDirUnderAFile,
        DataDirUnderAMissingFolder,
        ScreenshotIntoAMissingFolder,
        ScreenshotIsAFolder,
        ScreenshotUnderAFile,
        SoundsIntoAFile,
        SoundsUnderAMissingFolder,
    }

    /// <summary>
    /// In the messages {0} is the value given to the option and {1} the path held to blame.
    /// DataDirUnderAFile, for instance, passes notes.txt/saves as {0} and expects notes.txt as {1}.
    /// </summary>
    [Theory]
    [InlineData(BadPath.DataDirIsAFile, "--data-dir: '{0}' is a file, not a folder")]
    [InlineData(BadPath.DataDirUnderAFile, "--data-dir: '{0}' lies under the file '{1}'")]
    [InlineData(BadPath.DataDirUnderAMissingFolder, "--data-dir: the folder '{1}' does not exist")]
    [InlineData(BadPath.ScreenshotIntoAMissingFolder, "--screenshot: the folder '{1}' does not exist")]
    [InlineData(BadPath.ScreenshotIsAFolder, "--screenshot: '{0}' is a folder; name the PNG file to write")]
    [InlineData(BadPath.ScreenshotUnderAFile, "--screenshot: '{0}' lies under the file '{1}'")]
    [InlineData(BadPath.SoundsIntoAFile, "--export-sounds: '{0}' is a file, not a folder")]
    [InlineData(BadPath.SoundsUnderAMissingFolder, "--export-sounds: the folder '{1}' does not exist")]
    public void A_bad_path_is_one_line_and_exit_two_and_creates_nothing(BadPath bad, string message)
    {
        using var root = new TempFolder();
        string file = Path.Combine(root.Path, "notes.txt");
        File.WriteAllText(file, "not a folder");
        // This folder is only named here and must stay absent: the check at the end tells from it
        // whether the game created a parent folder.
        string missing = Path.Combine(root.Path, "missing");
        (string option, string value, string named) = bad switch
        {
            BadPath.DataDirIsAFile => ("--data-dir", file, file),
            BadPath.DataDirUnderAFile => ("--data-dir", Path.Combine(file, "saves"), file),
            BadPath.DataDirUnderAMissingFolder => ("--data-dir", Path.Combine(missing, "saves"), missing),
            BadPath.ScreenshotIntoAMissingFolder => ("--screenshot", Path.Combine(missing, "shot.png"), missing),
            BadPath.ScreenshotIsAFolder => ("--screenshot", root.Path, root.Path),
            BadPath.SoundsIntoAFile => ("--export-sounds", file, file),
            BadPath.SoundsUnderAMissingFolder => ("--export-sounds", Path.Combine(missing, "wavs"), missing),
            _ => ("--screenshot", Path.Combine(file, "shot.png"), file),
        };
        // The screenshot and sound cases get a usable data folder, so that the path under test is
        // the only fault to report.
        string[] args = option == "--data-dir" ? [option, value, "--frames", "5"] : [option, value, "--frames", "5", "--data-dir", root.Path];

        // The paths are checked before the display: none is needed to hear about them.
        GameProcess.Result result = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, result.ExitCode);
        Assert.Equal("cartridge-duel: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, message, value, named), result.Stderr.Trim());
        Assert.False(Directory.Exists(missing));
        // Folders are listed as well as files, so a log, a save or a new subfolder in the root
        // would fail this.
        Assert.Equal(["notes.txt"], Directory.GetFileSystemEntries(root.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void With_no_home_folder_and_no_xdg_folders_the_game_says_where_to_put_its_saves_and_exits_two()
    {
        // The game runs inside an empty folder, where saves written to a relative path would show
        // up.
        using var cwd = new TempFolder();
        GameProcess.Result result = GameProcess.Run(
            ["--frames", "5"],
            new Dictionary<string, string?> { ["HOME"] = "/nonexistent-home", ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null, ["DISPLAY"] = null },
            workingDirectory: cwd.Path);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal(
            "cartridge-duel: no folder for the saves: the home folder is not found (HOME) and XDG_DATA_HOME and XDG_STATE_HOME are not set to an absolute path; use --data-dir DIR",
            result.Stderr.Trim());
        Assert.Empty(Directory.GetFileSystemEntries(cwd.Path));
    }

    /// <summary>
    /// A null display is removed from the child, which leaves the third row with WAYLAND_DISPLAY
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(":12345", null, "cannot open the display ':12345' (DISPLAY)")]
    [InlineData("garbage", null, "cannot open the display 'garbage' (DISPLAY)")]
    [InlineData(null, "wayland-0", "no X display found (only WAYLAND_DISPLAY is set; the game needs XWayland's DISPLAY)")]
    public void An_unreachable_display_is_one_line_and_exit_one(string? display, string? wayland, string message)
    {
        using var data = new TempFolder();

        GameProcess.Result result = GameProcess.Run(
            ["--frames", "5", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.Equal(1, result.ExitCode);
        // The whole output is compared, so an extra line from a library would fail the test too.
        Assert.Equal("cartridge-duel: " + message, result.Stderr.Trim());
    }
}
