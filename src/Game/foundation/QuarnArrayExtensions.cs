using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Foundation;

public static class QuarnArrayExtensions
{
    /// <summary>Shuffles in place (Fisher-Yates from the last position down to the second) and returns the array.</summary>
    public static T[] RandomSelf<T>(this T[] that)
    {
        var random = new Random();
        for (int p = that.Length - 1; p >= 1; p--)
        {
            int other = random.Next(p + 1);
            (that[p], that[other]) = (that[other], that[p]);
        }

        return that;
    }

    /// <summary>A shuffled copy; the array itself is unchanged.</summary>
    public static T[] Random<T>(this T[] that) => ((T[])that.Clone()).RandomSelf();

    public static T[] RemoveAt<T>(this T[] that, int index)
    {
        var result = new T[that.Length - 1];
        Array.Copy(that, 0, result, 0, index);
        Array.Copy(that, index + 1, result, index, that.Length - index - 1);
        return result;
    }

    /// <summary>The enabled behaviours, order kept.</summary>
    public static T[] RemoveDisable<T>(this T[] that)
        where T : Behaviour => Array.FindAll(that, b => b.Enabled);
}
