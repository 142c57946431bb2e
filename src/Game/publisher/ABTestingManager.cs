using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>
/// A/B sampling: the player's group is drawn once, stored, and kept. Group 1 of the current configuration holds
/// "choice-game"; group 0 holds nothing.
/// </summary>
[ExecutionOrder(-10)]
public sealed class ABTestingManager : Behaviour
{
    private const string GroupKey = "ABGROUP";
    private static readonly string[][] s_groups = { Array.Empty<string>(), new[] { "choice-game" } };

    [Required]
    public QuarnDataManager data = null!;

    public int Group
    {
        get
        {
            int group = data.GetInt(GroupKey, -1);
            if (group < 0 || group >= s_groups.Length)
            {
                group = World.Random.Range(0, s_groups.Length);
                data.SetInt(GroupKey, group);
            }

            return group;
        }
    }

    public bool IsPlayerSampleContaine(string a) => Array.IndexOf(s_groups[Group], a) >= 0;
}
