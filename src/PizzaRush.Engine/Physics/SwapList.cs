namespace PizzaRush.Engine;

/// <summary>
/// Lists of bodies and colliders where each item remembers its own index, so removing one is a
/// swap with the last item instead of a search and a shift.
/// </summary>
internal static class SwapList
{
    public static void Add<T>(List<T> list, T item, ref int index)
    {
        index = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item, ref int index) where T : class
    {
        if (index < 0) return;
        var last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        if (!ReferenceEquals(moved, item)) SetIndex(moved, index);
        index = -1;
    }

    private static void SetIndex<T>(T item, int index)
    {
        switch (item)
        {
            case RigidBody rb: rb.ListIndex = index; break;
            case Collider c: c.ListIndex = index; break;
        }
    }
}
