using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;

namespace Foxglade.Tests.Gui;

/// <summary>Runs whatever the test gives it in every GUI pass.</summary>
internal sealed class GuiDrawer : Component
{
    public Action<GuiSystem>? Draw { get; set; }

    protected internal override void OnGui() => Draw?.Invoke(GuiSystem.Of(Host));
}
