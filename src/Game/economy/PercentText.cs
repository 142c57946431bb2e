using System.Globalization;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>"0%" … "100%" made once, so a counting gauge does not allocate a string every frame.</summary>
internal static class PercentText
{
    private static readonly string[] s_texts = Build();

    public static string Of(int percent) =>
        percent >= 0 && percent < s_texts.Length ? s_texts[percent] : percent.ToString(CultureInfo.InvariantCulture) + "%";

    private static string[] Build()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
