using Foxglade.Engine.Core;

namespace Foxglade.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, one material per sub-mesh slot.</summary>
/// <remarks>
/// <see cref="SharedMaterials"/> are the materials as given, possibly shared with other renderers.
/// <see cref="Material"/> and <see cref="Materials"/> copy a shared material the first time they are read,
/// so changing what they return affects this renderer only.
/// </remarks>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [new Material()];
    private bool[] ownCopy = [false];

    /// <summary>The mesh to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>How the renderer takes part in the sun's shadows.</summary>
    public ShadowCasting ShadowCasting { get; set; } = ShadowCasting.On;

    /// <summary>The materials as given, one per slot; setting them drops any per-renderer copies.</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set
        {
            if (value.Length == 0) throw new ArgumentException("A renderer needs at least one material.", nameof(value));
            materials = (Material[])value.Clone();
            ownCopy = new bool[materials.Length];
        }
    }

    /// <summary>The first slot's material as given, shared with whoever else uses it.</summary>
    public Material SharedMaterial
    {
        get => materials[0];
        set
        {
            materials[0] = value;
            ownCopy[0] = false;
        }
    }

    /// <summary>This renderer's own copy of the first slot's material, made on first read.</summary>
    public Material Material
    {
        get => Own(0);
        set
        {
            materials[0] = value;
            ownCopy[0] = true;
        }
    }

    /// <summary>This renderer's own copies of every slot's material, made on first read.</summary>
    public Material[] Materials
    {
        get
        {
            var result = new Material[materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = Own(i);
            return result;
        }
        set
        {
            SharedMaterials = value;
            Array.Fill(ownCopy, true);
        }
    }

    /// <summary>Number of material slots.</summary>
    public int SlotCount => materials.Length;

    /// <summary>The first slot's colour; setting it changes this renderer's own copy.</summary>
    public Color Color
    {
        get => materials[0].Color;
        set => Material.Color = value;
    }

    /// <summary>The material the given sub-mesh draws with: its slot's, or the last slot's when there are fewer slots.</summary>
    internal Material MaterialForSubMesh(int subMesh) => materials[Math.Min(subMesh, materials.Length - 1)];

    /// <inheritdoc/>
    protected internal override void OnDestroy() => SceneRenderer.Of(Host).GlobalIllumination.Forget(this);

    private Material Own(int slot)
    {
        if (!ownCopy[slot])
        {
            materials[slot] = new Material(materials[slot]) { Name = materials[slot].Name + " (Instance)" };
            ownCopy[slot] = true;
        }
        return materials[slot];
    }
}
