namespace Foxglade.Engine.Platform;

/// <summary>A system told when the immediate-mode GUI pass begins and ends.</summary>
public interface IGuiPassListener
{
    /// <summary>Called before the GUI hooks of a pass.</summary>
    void BeginGuiPass();

    /// <summary>Called after the GUI hooks of a pass.</summary>
    void EndGuiPass();
}
