using System.Collections;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Keeps a footprint for a while, fades it out and removes it.</summary>
public sealed class DestroyFootprint : Component
{
    /// <summary>Seconds the footprint stays unchanged.</summary>
    public float TimeToDestroy;

    /// <summary>Seconds the fade-out takes (a length, not a speed).</summary>
    public float DissolveSpeed;

    /// <summary>The footprint renderer's own material; null without a renderer.</summary>
    public Material? mat;

    /// <summary>The material's tint when the footprint was made.</summary>
    public Color previousColor;

    /// <summary>The tint with its alpha at 0.</summary>
    public Color transparentTarget;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer) return;
        mat = renderer.Material;
        previousColor = mat.GetColor(Material.TintColorProperty);
        transparentTarget = previousColor.WithAlpha(0f);
    }

    /// <inheritdoc/>
    protected override void OnStart() => StartRoutine(Dissolve());

    private IEnumerator Dissolve()
    {
        yield return Wait.Seconds(TimeToDestroy);
        if (mat is null)
        {
            Host.Destroy(SceneObject);
            yield break;
        }
        float elapsed = 0f;
        while (elapsed < DissolveSpeed)
        {
            mat.SetColor(Material.TintColorProperty, Color.Lerp(previousColor, transparentTarget, Math.Clamp(elapsed / DissolveSpeed, 0f, 1f)));
            elapsed += Host.Time.DeltaTime;
            yield return null;
        }
        Host.Destroy(SceneObject);
    }
}
