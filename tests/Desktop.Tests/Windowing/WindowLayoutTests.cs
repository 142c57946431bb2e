using CartridgeDuel.Desktop.Windowing;

namespace CartridgeDuel.Desktop.Tests.Windowing;

public sealed class WindowLayoutTests
{
    private static readonly MonitorArea s_fullHd = new(0, 0, 1920, 1080);
    private static readonly MonitorArea s_uhdRight = new(1920, 0, 3840, 2160);

    /// <summary>Screen width and height; the default window's width, height, x and y.</summary>
    [Theory]
    [InlineData(1920, 1080, 426, 918, 747, 81)]
    [InlineData(3840, 2160, 852, 1836, 1494, 162)]
    [InlineData(1366, 768, 303, 653, 531, 57)]
    [InlineData(1080, 1920, 758, 1632, 161, 144)]
    [InlineData(640, 480, 178, 384, 231, 48)]
    [InlineData(200, 260, 120, 240, 40, 10)]
    public void With_nothing_stored_the_window_is_most_of_the_screen_height_in_the_portrait_ratio_and_centred(
        int screenWidth, int screenHeight, int width, int height, int x, int y)
    {
        WindowPlacement chosen = WindowLayout.Choose(null, false, null, [new MonitorArea(0, 0, screenWidth, screenHeight)], 0);

        Assert.Equal(new WindowPlacement(width, height, x, y), chosen);
    }

    public static TheoryData<WindowPlacement, WindowPlacement> StoredWindows => new()
    {
        // Where it was, on the first screen or the second.
        { new(500, 1000, 100, 40), new(500, 1000, 100, 40) },
        { new(900, 1900, 2500, 100, true), new(900, 1900, 2500, 100, true) },

        // Its place is on no screen now (the second one was unplugged): centred on the one it opened on.
        { new(500, 900, 6000, 100), new(500, 900, 710, 90) },
        { new(500, 900, -600, 100), new(500, 900, 710, 90) },

        // Only its last few pixels are still on a screen: too little to grab.
        { new(500, 900, 5740, 100), new(500, 900, 710, 90) },

        // Taller than the screen it is on now: shrunk in its own ratio.
        { new(900, 1800, 0, 0), new(540, 1080, 0, 0) },

        // Smaller than the game keeps, or stored without a place.
        { new(50, 80, 10, 10), new(120, 240, 10, 10) },
        { new(500, 900), new(500, 900, 710, 90) },
    };

    [Theory]
    [MemberData(nameof(StoredWindows))]
    public void A_stored_window_comes_back_where_it_was_while_its_screen_is_there(WindowPlacement stored, WindowPlacement expected)
    {
        WindowPlacement chosen = WindowLayout.Choose(null, false, stored, [s_fullHd, s_uhdRight], 0);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void The_command_line_wins_over_the_stored_window()
    {
        var stored = new WindowPlacement(500, 1000, 100, 40, Fullscreen: true);
        MonitorArea[] screens = [s_fullHd];

        Assert.Equal(new WindowPlacement(300, 600, 100, 40), WindowLayout.Choose((300, 600), false, stored, screens, 0));
        Assert.Equal(new WindowPlacement(300, 600), WindowLayout.Choose((300, 600), false, stored with { X = 5000 }, screens, 0));
        Assert.Equal(new WindowPlacement(500, 1000, 100, 40, true), WindowLayout.Choose(null, true, stored with { Fullscreen = false }, screens, 0));
        Assert.Equal(new WindowPlacement(426, 918, 747, 81, true), WindowLayout.Choose(null, true, null, screens, 0));
    }

    [Fact]
    public void Without_any_screen_known_the_window_keeps_its_size_and_the_desktop_places_it()
    {
        Assert.Equal(new WindowPlacement(540, 1166), WindowLayout.Choose(null, false, null, [], 0));
        Assert.Equal(new WindowPlacement(500, 900), WindowLayout.Choose(null, false, new WindowPlacement(500, 900, 10, 10), [], 0));
    }
}
