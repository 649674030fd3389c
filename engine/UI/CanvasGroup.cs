using Foxglade.Engine.Core;

namespace Foxglade.Engine.UI;

/// <summary>Opacity and input switches for a UI object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with the groups above.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>When false, no selectable at or below this object can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, pointers pass through this object and everything below it.</summary>
    public bool BlocksPointerInput { get; set; } = true;

    /// <summary>Whether every enabled group at or above <paramref name="obj"/> lets its selectables be used.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
