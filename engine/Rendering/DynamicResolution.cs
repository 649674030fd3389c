namespace Foxglade.Engine.Rendering;

/// <summary>Picks the share of the screen's pixels the 3D view is drawn at, so frames keep to a time budget.</summary>
/// <remarks>
/// It judges the median of the last frames, so single hitches move nothing. Over budget by a tenth it drops one
/// step at once. It climbs back only when even the bigger picture would fit with room to spare, counting every
/// pixel as cost. Frames held at the budget itself (v-sync or a frame cap hide the room) make it try a step up
/// after a stretch of them instead, and each try undone at once doubles the wait before the next, so a level that does not fit is
/// tried ever more rarely rather than flickered to.
/// </remarks>
public sealed class DynamicResolution
{
    /// <summary>The scales of the view's width and height, full size first.</summary>
    public static IReadOnlyList<float> Scales { get; } = [1f, 0.85f, 0.7f, 0.6f, 0.5f];

    private const int Samples = 15;
    private const float OverBudget = 1.1f, HeldLow = 0.97f, HeldHigh = 1.03f, RoomToSpare = 0.85f;
    private const int FirstTryFrames = 120, LongestTryFrames = 1920, FailedTryFrames = 60;

    private readonly float[] recent = new float[Samples];
    private readonly float[] sorted = new float[Samples];
    private int filled, next, fitting, tryWait = FirstTryFrames, sinceTry = int.MaxValue;

    /// <summary>Seconds one frame may take.</summary>
    public float BudgetSeconds { get; set; } = 1f / 60f;

    /// <summary>Index of the current scale in <see cref="Scales"/>.</summary>
    public int Step { get; private set; }

    /// <summary>The current scale of the view's width and height.</summary>
    public float Scale => Scales[Step];

    /// <summary>Frames a try at a bigger scale now waits for.</summary>
    public int TryWaitFrames => tryWait;

    /// <summary>Takes the last frame's time and moves the scale by the rules above.</summary>
    public void Observe(float frameSeconds)
    {
        if (sinceTry < int.MaxValue) sinceTry++;
        recent[next] = frameSeconds;
        next = (next + 1) % Samples;
        if (++filled < Samples) return;
        float median = Median();
        if (median > BudgetSeconds * OverBudget)
        {
            if (Step == Scales.Count - 1) return;
            if (sinceTry < FailedTryFrames) tryWait = Math.Min(tryWait * 2, LongestTryFrames);
            sinceTry = int.MaxValue;
            MoveTo(Step + 1);
            return;
        }
        if (Step == 0) return;
        float growth = Scales[Step - 1] / Scales[Step];
        if (median * growth * growth < BudgetSeconds * RoomToSpare)
        {
            MoveTo(Step - 1);
            return;
        }
        fitting = median >= BudgetSeconds * HeldLow && median <= BudgetSeconds * HeldHigh ? fitting + 1 : 0;
        if (fitting < tryWait) return;
        sinceTry = 0;
        MoveTo(Step - 1);
    }

    /// <summary>Back to full size, forgetting the frames seen and the failed tries.</summary>
    public void Reset()
    {
        tryWait = FirstTryFrames;
        sinceTry = int.MaxValue;
        MoveTo(0);
    }

    private void MoveTo(int step)
    {
        Step = step;
        filled = fitting = 0;
    }

    private float Median()
    {
        Array.Copy(recent, sorted, Samples);
        Array.Sort(sorted);
        return sorted[Samples / 2];
    }
}
