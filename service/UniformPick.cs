namespace Foxglade.Service;

/// <summary>Chooses a stored row uniformly at random by its id, without walking the table.</summary>
/// <remarks>
/// An id is drawn between the lowest and the highest and looked up through the primary key, which costs a
/// logarithmic index probe whatever the table's size. Ids that were never used (a rolled-back insert in
/// PostgreSQL leaves a gap) are drawn again, so every stored row keeps the same chance. After many misses in a
/// row (a table of huge gaps) the next row at or after a drawn id is taken, a small bias over a long wait.
/// </remarks>
public static class UniformPick
{
    /// <summary>Draws before settling for the next row after a miss.</summary>
    public const int Attempts = 16;

    /// <summary>Picks a row given the id range and two lookups: the row with exactly an id, and the first row at or after it.</summary>
    public static async Task<T?> PickAsync<T>(long minId, long maxId, Func<long, Task<T?>> exactly, Func<long, Task<T?>> atOrAfter)
        where T : class
    {
        if (maxId < minId) return null;
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            long id = Random.Shared.NextInt64(minId, maxId + 1);
            if (await exactly(id) is { } row) return row;
        }
        return await atOrAfter(Random.Shared.NextInt64(minId, maxId + 1));
    }
}
