using Vorbalo.Engine;

namespace Vorbalo.Game.Utils;

public static class IListExtensions
{
    /// <summary>Shuffles the list in place (Fisher–Yates) with the engine's shared generator.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        int n = ts.Count;
        for (int k = 0; k < n - 1; k++)
        {
            int r = World.Current.Random.Range(k, n);
            (ts[k], ts[r]) = (ts[r], ts[k]);
        }
    }
}
