using Foxglade.Engine.Core;

namespace Foxglade.Engine.Input;

/// <summary>The host's raw input, which its input manager polls and keeps.</summary>
public static class EngineHostInput
{
    extension(EngineHost host)
    {
        /// <summary>This frame's raw keyboard, mouse, gamepad and touch state.</summary>
        public RawInput Input => InputManager.Of(host).Raw;
    }
}
