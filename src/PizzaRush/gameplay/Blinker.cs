using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>The step shared by the lamp blinkers.</summary>
internal static class Blinker
{
    /// <summary>
    /// Switches entries 0 to count-1 in order, only <paramref name="lit"/> on. A list shorter than
    /// <paramref name="count"/> is switched up to its end and the cycle stops (returns false).
    /// </summary>
    public static bool Light(SceneObject[] lamps, int lit, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (i >= lamps.Length) return false;
            lamps[i].SetActive(i == lit);
        }
        return true;
    }
}
