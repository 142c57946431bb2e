/*
 * Runs the built game from its command line and checks what a user would get: exit code, printed
 * lines and files left behind. The tests marked DisplayFact draw real frames on the shared virtual
 * display. The others cover paths that need no window, such as a bad option, the version, the
 * progress reset and the sound export. Each test that needs a writable data folder makes its own
 * temporary one, so no state passes between runs.
 */
using CartridgeDuel.Desktop.Hosting;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>The real game under a display: it opens its window, draws, saves the last frame and exits cleanly.</summary>
public sealed class WindowTests : IClassFixture<VirtualDisplay>
{
    private readonly VirtualDisplay _display;

    public WindowTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void The_game_runs_its_frames_and_saves_a_lively_screenshot()
    {
        Assert.NotNull(_display.Name);
        using var data = new TempFolder();
        // The space in the name checks that the path reaches the game as a single argument. The
        // folder is created first because the game refuses a screenshot path whose folder does not
        // exist.
        string shot = Path.Combine(data.Path, "shots", "last frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);

        GameProcess.Result result = GameProcess.Run(
            ["--frames", "120", "--screenshot", shot, "--data-dir", data.Path, "--seed", "3"],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" });

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.True(File.Exists(shot), result.Stderr);
        // At most 24 x 48 = 1152 samples are compared, so 16 colours is a low bar that a plain
        // background still misses.
        Assert.True(CountColours(shot) >= 16, "the screenshot is nearly blank");
        string log = File.ReadAllText(Path.Combine(data.Path, "cartridge-duel.log"));
        Assert.Contains("Stopped after 120 frames", log);

        // The benchmark times the published executable by this line.
        Assert.InRange(FirstFrameLine.Read(log) ?? 0, 0.001, 60);
    }

    [DisplayFact]
    public void From_a_folder_nothing_can_be_written_to_the_game_starts_plays_and_says_progress_is_not_saved()
    {
        // No one, root included, can create a file in /proc: it stands for a read-only data folder.
        GameProcess.Result result = GameProcess.Run(
            ["--frames", "90", "--data-dir", "/proc", "--seed", "3"],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["LP_NUM_THREADS"] = "4" });

        Assert.True(result.ExitCode == 0, result.Stderr);
        // The log file cannot exist in this run, so the lines that other tests read from it are
        // looked for in standard error.
        Assert.Contains("logging to standard error only", result.Stderr);
        Assert.Contains("log in standard error only", result.Stderr);
        Assert.Contains("this run keeps settings in memory only", result.Stderr);
        Assert.Contains("[DATA] progress cannot be saved", result.Stderr);
        Assert.Contains("Stopped after 90 frames", result.Stderr);
    }

    /// <summary>
    /// A plain Fact, since the variables are removed from the child and the test needs no display
    /// of its own.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_one()
    {
        using var data = new TempFolder();

        GameProcess.Result result = GameProcess.Run(
            ["--frames", "5", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, result.ExitCode);
        Assert.Equal("cartridge-duel: no display found (DISPLAY is not set)", result.Stderr.Trim());
    }

    [Fact]
    public void A_bad_option_prints_the_error_and_where_the_help_is_and_exits_with_two()
    {
        GameProcess.Result result = GameProcess.Run(["--frames", "many"], new Dictionary<string, string?>());

        // Standard error must hold exactly two lines; trimming its end keeps the last newline from
        // adding an empty third.
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(
            ["cartridge-duel: --frames needs a whole number above 0, not 'many'", "Try 'cartridge-duel --help'."],
            result.Stderr.TrimEnd().Split('\n'));
    }

    [Fact]
    public void The_version_is_the_builds_own()
    {
        GameProcess.Result result = GameProcess.Run(["--version"], new Dictionary<string, string?>());

        Assert.Equal(0, result.ExitCode);
        string expected = typeof(CartridgeDuel.Desktop.Hosting.BuildVersion).Assembly.GetName().Version!.ToString(3);
        Assert.Equal($"cartridge-duel {expected}", result.Stdout.Trim());
    }

    /// <summary>
    /// The answer is fed through standard input. An empty line counts as no, which is what the
    /// capital N in the prompt promises.
    /// </summary>
    [Theory]
    [InlineData("n\n", true)]
    [InlineData("\n", true)]
    [InlineData("y\n", false)]
    public void Resetting_progress_asks_first(string answer, bool kept)
    {
        using var data = new TempFolder();
        string settings = Path.Combine(data.Path, "settings.db");
        // Placeholder text is enough, as only the presence of the files is checked.
        File.WriteAllText(settings, "saved");
        File.WriteAllText(settings + "-wal", "journal");

        GameProcess.Result result = GameProcess.Run(["--reset-progress", "--data-dir", data.Path], new Dictionary<string, string?>(), answer);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("[y/N]", result.Stdout);
        // Both files must share one fate: a yes that left the journal behind would fail here.
        Assert.Equal((kept, kept), (File.Exists(settings), File.Exists(settings + "-wal")));
    }

    [Fact]
    public void Exporting_sounds_writes_every_clip_as_wave()
    {
        using var data = new TempFolder();

        // DISPLAY is removed to show that the export works without a window.
        GameProcess.Result result = GameProcess.Run(["--export-sounds", data.Path], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.True(result.ExitCode == 0, result.Stderr);
        string[] files = Directory.GetFiles(data.Path, "*.wav");
        Assert.NotEmpty(files);
        // A wave file opens with the four bytes RIFF; the rest of the content is not examined.
        Assert.All(files, f => Assert.Equal("RIFF"u8.ToArray(), File.ReadAllBytes(f)[..4]));
    }

    /// <summary>Distinct colours on a 24 x 48 grid of samples; decoding needs no window.</summary>
    private static int CountColours(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            var seen = new HashSet<(byte, byte, byte)>();
            for (int gy = 0; gy < 48; gy++)
            {
                for (int gx = 0; gx < 24; gx++)
                {
                    // Multiplying before dividing spreads the samples evenly and keeps them inside
                    // the image: at a width of 540 the last column is 23 * 540 / 24 = 517.
                    Color c = Raylib.GetImageColor(image, (gx * image.Width) / 24, (gy * image.Height) / 48);
                    seen.Add((c.R, c.G, c.B));
                }
            }

            return seen.Count;
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even if sampling throws.
            Raylib.UnloadImage(image);
        }
    }
}
