using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Builds the player's fox: its body, collider, third-person character and abilities.</summary>
public static class FoxPrefab
{
    /// <summary>Creates the fox at <paramref name="position"/>, tagged "Player".</summary>
    public static SceneObject Build(Scene scene, Vector3 position)
    {
        var fox = scene.Create("Fox");
        fox.Tag = "Player";
        fox.Transform.Position = position;
        fox.AddComponent(new Rigidbody { Mass = 8f, FreezeRotation = true });
        fox.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 0.9f, Center = new Vector3(0, 0.45f, 0) });
        var model = scene.Create("Model", fox);
        var body = scene.Create("Body", model);
        body.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        body.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.28f, 0.6f), Color = new Color(0.86f, 0.45f, 0.18f) });
        var snout = scene.Create("Snout", model);
        snout.Transform.LocalPosition = new Vector3(0, 0.62f, -0.3f);
        snout.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(0.16f), Color = new Color(0.95f, 0.9f, 0.82f) });
        fox.AddComponent(new ThirdPersonCharacter { Model = model.Transform });
        fox.AddComponent(new JumpAbility { m_SlopeLimit = 30f, m_UniformAcceleration = true, Priority = 0 });
        fox.AddComponent(new SpeedChangeAbility { Priority = 1 });
        return fox;
    }
}
