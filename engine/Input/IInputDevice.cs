namespace Foxglade.Engine.Input;

/// <summary>Reads raw input once per frame.</summary>
public interface IInputDevice
{
    /// <summary>Writes this frame's state into <paramref name="input"/>; the host has already begun its frame.</summary>
    void Poll(RawInput input);
}
