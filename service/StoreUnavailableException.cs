namespace Foxglade.Service;

/// <summary>The store cannot answer now: its server is down or full, its disk is full, its file is locked or damaged.</summary>
/// <remarks>The service answers it with 503 and <c>Retry-After</c>; anything else a store throws is a fault of ours.</remarks>
public sealed class StoreUnavailableException(string cause, Exception inner, bool damaged = false) : Exception(cause, inner)
{
    /// <summary>The stored data itself is damaged: waiting will not help, an operator must restore or move it.</summary>
    public bool Damaged { get; } = damaged;

    /// <summary>The driver's message with the one beneath it, which often names the real cause (a refused connection).</summary>
    public static string CauseOf(Exception e) => e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
}
