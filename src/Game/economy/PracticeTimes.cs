using System.Globalization;
using CartridgeDuel.Engine.Localization;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>How practice times read: the running clock in tenths ("12.3"), a stored time in hundredths with its unit in the shown language.</summary>
public static class PracticeTimes
{
    /// <summary>Texts of the running clock are made together the first time one is asked for, so its ticks allocate nothing: 0.0 to 999.9 s.</summary>
    private const int CachedTenths = 10000;

    private static readonly Lazy<string[]> s_clock = new(MakeClockTexts);

    public static string Clock(float seconds)
    {
        int tenths = Math.Max(0, (int)(seconds * 10f));
        return tenths < CachedTenths ? s_clock.Value[tenths] : FormatTenths(tenths);
    }

    /// <summary>A stored time in milliseconds: two records a few hundredths apart must not read the same.</summary>
    public static string Seconds(TextCatalog texts, int ms) =>
        texts.Format("practice.seconds", (ms / 1000.0).ToString("0.00", CultureInfo.InvariantCulture));

    private static string[] MakeClockTexts()
    {
        var texts = new string[CachedTenths];
        for (int i = 0; i < CachedTenths; i++)
        {
            texts[i] = FormatTenths(i);
        }

        return texts;
    }

    private static string FormatTenths(int tenths) => (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
}
