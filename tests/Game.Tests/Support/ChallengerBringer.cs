using System.Numerics;
using CartridgeDuel.Engine.Navigation;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Drivers;

/// <summary>Puts a challenger that can be fought three units before the avatar, so that its probe offers the fight.</summary>
public static class ChallengerBringer
{
    /// <summary>True when one was brought; <paramref name="pick"/> chooses which of the free ones (any integer).</summary>
    public static bool BringBefore(Character avatar, Map? map, List<Challenger> scratch, int pick)
    {
        scratch.Clear();
        if (map != null)
        {
            map.Object.CollectInChildren(scratch);
        }

        for (int i = 0; i < scratch.Count; i++)
        {
            Challenger challenger = scratch[(i + pick) % scratch.Count];
            if (challenger.isDefeat)
            {
                continue;
            }

            Vector3 spot = avatar.Transform.Position + (avatar.Transform.Forward * 3f);
            spot.Y = challenger.Transform.Position.Y;
            NavAgent? agent = challenger.Get<NavAgent>();
            if (agent != null)
            {
                agent.Warp(spot);
            }
            else
            {
                challenger.Transform.Position = spot;
            }

            return true;
        }

        return false;
    }
}
