using System.Globalization;

namespace CartridgeDuel.Gameplay.Foundation;

public static class QuarnFloatExtensions
{
    /// <summary>Seconds as "mm:ss", truncated toward zero (75.9 gives 01:15).</summary>
    public static string ToStringTime(this float that)
    {
        int t = (int)that;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }
}
