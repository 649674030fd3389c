using Foxglade.Engine.Input;

namespace Foxglade.Engine.Hosting;

/// <summary>An input device that plays an <see cref="InputScript"/>, optionally over another device.</summary>
public sealed class ScriptedInput(InputScript script, IInputDevice? under = null) : IInputDevice
{
    private int frame;

    /// <summary>The script being played; tests add events to it as they go.</summary>
    public InputScript Script { get; } = script;

    /// <inheritdoc/>
    public void Poll(RawInput input)
    {
        frame++;
        under?.Poll(input);
        Script.Apply(frame, input);
    }
}
