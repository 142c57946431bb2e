using System.Globalization;
using System.Numerics;
using System.Text;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>What a duel leaves behind, written out and folded into one number to compare runs.</summary>
public static class DuelState
{
    /// <summary>The starting value of a fold.</summary>
    public const ulong Seed = 14695981039346656037UL;

    private static readonly List<Challenger> s_challengers = new();

    /// <summary>
    /// Level, duel counter, candy, owned games, both scores, the frame count and the avatar's and every challenger's
    /// position to a hundredth of a world unit.
    /// </summary>
    public static string Describe(TouchPlayer app)
    {
        var text = new StringBuilder();
        text.Append("level ").Append(app.Data.GetLevel())
            .Append(" duels ").Append(app.Data.GetChallenge())
            .Append(" candy ").Append(app.Data.GetCandy())
            .Append(" games ").AppendJoin(',', app.Data.GetGames())
            .Append(" score ").Append(app.Player.score).Append(':').Append(app.Game.challengerScore)
            .Append(" frame ").Append(app.World.Time.FrameCount)
            .Append(" avatar ").Append(Rounded(app.Character.Transform.Position));
        s_challengers.Clear();
        if (app.Game.map != null)
        {
            app.Game.map.Object.CollectInChildren(s_challengers);
        }

        foreach (Challenger challenger in s_challengers)
        {
            text.Append(" challenger ").Append(Rounded(challenger.Transform.Position));
        }

        return text.ToString();
    }

    /// <summary>FNV-1a over the text: stable from run to run, unlike string hash codes.</summary>
    public static ulong Fold(ulong hash, string text)
    {
        foreach (char c in text)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash;
    }

    private static string Rounded(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"{v.X:F2},{v.Y:F2},{v.Z:F2}");
}
