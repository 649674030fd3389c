using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Character;

/// <summary>Builds an animal's joints below it, "Model" and "Model/Rig" first, with the part each joint carries.</summary>
public static class RigBuilder
{
    /// <summary>Creates "Model", "Model/Rig" and every joint at rest under <paramref name="animal"/>; returns the model.</summary>
    public static SceneObject Build(Scene scene, SceneObject animal, IEnumerable<Joint> joints, Func<string, Mesh?> part)
    {
        var model = scene.Create("Model", animal);
        scene.Create("Rig", model);
        foreach (var joint in joints)
        {
            var parent = animal.Transform.Find(joint.Path[..joint.Path.LastIndexOf('/')])!.SceneObject;
            var obj = scene.Create(joint.Name, parent);
            obj.Transform.LocalPosition = joint.Rest;
            obj.Transform.LocalEulerAngles = joint.RestAngles;
            if (part(joint.Name) is { } mesh) obj.AddComponent(new MeshRenderer { Mesh = mesh });
        }
        return model;
    }

    /// <summary>The legs for a <see cref="LegRig"/>, from (upper, lower, front) joint names, segment lengths and a lookup of paths.</summary>
    public static RigLeg[] Legs((string Upper, string Lower, bool Front)[] legs, float front, float hind, Func<string, Joint> find) =>
        [.. legs.Select(l => new RigLeg(find(l.Upper).Path, find(l.Lower).Path, l.Front ? front : hind, l.Front ? front : hind, l.Front))];
}
