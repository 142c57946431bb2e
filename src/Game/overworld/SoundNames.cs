namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The numbered sound names of the overworld (voices, footsteps), built once so that playing one builds no string.</summary>
internal static class SoundNames
{
    public static readonly string[] ChallengeMan = Lines("ChallengerMan", 3);
    public static readonly string[] ChallengeWoman = Lines("ChallengerWoman", 3);
    public static readonly string[] VictoryMan = Lines("VictoryMan", 4);
    public static readonly string[] VictoryWoman = Lines("VictoryWoman", 4);
    public static readonly string[] DefeatMan = Lines("DefeatMan", 4);
    public static readonly string[] DefeatWoman = Lines("DefeatWoman", 4);
    public static readonly string[] Footsteps = Lines("Footstep_Concrete", 4);

    /// <summary>Prefix followed by 1 to <paramref name="count"/>.</summary>
    private static string[] Lines(string prefix, int count)
    {
        var lines = new string[count];
        for (int i = 0; i < count; i++)
        {
            lines[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return lines;
    }
}
