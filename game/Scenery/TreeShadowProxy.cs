using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;

namespace Foxglade.Game.Scenery;

/// <summary>Stands a shadow-casting proxy at every tree of the terrain on this object, once, on start.</summary>
/// <remarks>The proxies carry the forest's shadows, so the trees themselves can be drawn without casting any.</remarks>
public sealed class TreeShadowProxy : Component
{
    /// <summary>Proxy templates by tree prototype index; an entry may be null.</summary>
    public SceneObject?[] shadowProxies = [];

    /// <summary>The light whose heading the proxies take; none leaves them unturned.</summary>
    public SceneObject? directionalLight;

    /// <summary>Height added to every proxy's position.</summary>
    public float VerticalOffset;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var data = GetComponent<Terrain>()!.Data!;
        var origin = Transform.Position + new Vector3(0, VerticalOffset, 0);
        Quaternion? heading = directionalLight is null
            ? null
            : EulerAngles.ToQuaternion(new Vector3(0, directionalLight.Transform.EulerAnglesDegrees.Y, 0));
        foreach (var tree in data.Trees)
        {
            // An index past the end is treated like a missing template.
            var template = (uint)tree.PrototypeIndex < (uint)shadowProxies.Length ? shadowProxies[tree.PrototypeIndex] : null;
            if (template is null)
            {
                Log.Warning("Shadow proxy missing for tree type: " + tree.PrototypeIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
                continue;
            }
            var position = tree.Position * data.Size + template.Transform.LocalPosition + origin;
            var copy = Host.Instantiate(template, position, Quaternion.Identity, Transform);
            var scale = copy.Transform.LocalScale;
            copy.Transform.LocalScale = new Vector3(tree.WidthScale * scale.X, tree.HeightScale * scale.Y, scale.Z);
            if (heading is { } turn) copy.Transform.Rotation = turn;
        }
    }
}
