namespace Foxglade.Engine.Platform;

/// <summary>A system that reads input once per frame, after the devices were polled (frame step 3).</summary>
public interface IInputStage
{
    /// <summary>Reads this frame's raw input.</summary>
    void SampleInput();
}
