namespace Quorvel.Platform;

/// <summary>
/// Orders a short list by one float key per item, each key worked out once by the caller: an insertion
/// sort, so it is stable and allocates nothing, which suits the few items drawn far to near each frame.
/// </summary>
public static class KeyedSort
{
    /// <summary>Largest key first; <paramref name="keys"/>[i] belongs to <paramref name="items"/>[i] and moves with it.</summary>
    public static void Descending<T>(List<T> items, List<float> keys)
    {
        for (int i = 1; i < items.Count; i++)
        {
            T item = items[i];
            float key = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j] < key)
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }
            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }
}
