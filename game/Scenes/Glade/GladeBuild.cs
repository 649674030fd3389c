using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenes;

/// <summary>What the glade's build steps share: the scene, the land's shape, and what earlier steps made.</summary>
public sealed class GladeBuild(Scene scene)
{
    /// <summary>The scene being built.</summary>
    public Scene Scene { get; } = scene;

    /// <summary>The valley's shape.</summary>
    public GladeLand Land { get; } = new();

    /// <summary>The terrain's data, being made on another thread while a load builds the steps before it; null to make it in its step.</summary>
    public Task<PreparedTerrain>? PreparedTerrain { get; set; }

    /// <summary>The glade's sounds, made on another thread from the start of the build.</summary>
    public Task<GladeSoundBank> Sounds { get; } = Task.Run(GladeSoundBank.Make);

    /// <summary>The terrain, once its step has run.</summary>
    public Terrain? Terrain { get; set; }

    /// <summary>The sun's object, once its step has run.</summary>
    public SceneObject? Sun { get; set; }

    /// <summary>The fox, once its step has run.</summary>
    public SceneObject? Fox { get; set; }

    /// <summary>A point of the map (x, z) on the ground.</summary>
    public Vector3 OnGround(Vector2 p) => new(p.X, Ground(p.X, p.Y), p.Y);

    /// <summary>The ground's height at a point of the map.</summary>
    public float Ground(float x, float z) => Terrain?.SampleHeight(new Vector3(x, 0, z)) ?? Land.HeightAt(x, z);

    /// <summary>A named object with a mesh, at a world position.</summary>
    public SceneObject Shape(string name, Mesh mesh, Vector3 position, Material material, SceneObject? parent = null)
    {
        var obj = Scene.Create(name, parent);
        obj.Transform.Position = position;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return obj;
    }
}
