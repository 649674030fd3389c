using System.Numerics;

namespace Foxglade.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, local to its parent; right-handed, +Y up, forward is −Z.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null at the root of a scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Children in their sibling order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z), each 0 to 360.</summary>
    public Vector3 LocalEulerAngles { get => EulerAngles.FromQuaternion(localRotation); set => LocalRotation = EulerAngles.ToQuaternion(value); }

    /// <summary>World rotation as Euler angles in degrees, each 0 to 360.</summary>
    public Vector3 EulerAnglesDegrees { get => EulerAngles.FromQuaternion(Rotation); set => Rotation = EulerAngles.ToQuaternion(value); }

    /// <summary>The local-to-world matrix (System.Numerics row-vector convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                            * Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Scale in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The direction the object faces (−Z rotated into the world).</summary>
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    /// <summary>The object's up direction in the world.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The object's right direction in the world.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Moves the object under a new parent (or to the root with null).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPlacement">Keep the world position and rotation (true) or the local values (false).</param>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{SceneObject.Name} cannot become its own descendant.");
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.Host.Scenes.OnReparented(SceneObject, parent);
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = scale / parentScale;
        }
        MarkDirty();
        SceneObject.RefreshHierarchy();
    }

    /// <summary>Moves this transform to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>The index among its siblings.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    /// <summary>Finds a descendant by a path of names separated by '/', active or not.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var step in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current.children)
                if (c.SceneObject.Name == step) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Turns the object so <see cref="Forward"/> points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(dir, up ?? Vector3.UnitY);
    }

    /// <summary>A rotation whose forward (−Z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        if (MathF.Abs(Vector3.Dot(f, Vector3.Normalize(up))) > 0.9999f)
            up = MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        var right = Vector3.Normalize(Vector3.Cross(up, -f));
        var trueUp = Vector3.Cross(-f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            -f.X, -f.Y, -f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Rotates by Euler angles in degrees about the object's own axes, or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldAxes = false)
    {
        var delta = EulerAngles.ToQuaternion(eulerDegrees);
        if (worldAxes) Rotation = Quaternion.Concatenate(Rotation, delta);
        else LocalRotation = Quaternion.Concatenate(delta, localRotation);
    }

    /// <summary>Rotates by an angle in degrees about an axis of the object's own frame, or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, bool worldAxes = false)
    {
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        if (worldAxes) Rotation = Quaternion.Concatenate(Rotation, delta);
        else LocalRotation = Quaternion.Concatenate(delta, localRotation);
    }

    /// <summary>Moves by an offset in the world (or in the object's own frame).</summary>
    public void Translate(Vector3 offset, bool worldAxes = true) =>
        Position += worldAxes ? offset : Vector3.Transform(offset, Rotation);

    /// <summary>A point in this object's frame carried into the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point carried into this object's frame.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(worldPoint, inv);
    }

    /// <summary>A direction in this object's frame rotated into the world.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    internal void AttachSilently(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty already: reading a child's matrix cleans its parents first.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }
}
