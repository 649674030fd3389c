using System.Numerics;

namespace Foxglade.Player.Devices;

/// <summary>A reused array of instance matrices in raylib's layout, so instanced draws make no garbage.</summary>
internal sealed class InstanceBuffer
{
    private Matrix4x4[] matrices = new Matrix4x4[256];

    public Matrix4x4[] Fill(ReadOnlySpan<Matrix4x4> transforms)
    {
        if (matrices.Length < transforms.Length) matrices = new Matrix4x4[Math.Max(transforms.Length, matrices.Length * 2)];
        for (int i = 0; i < transforms.Length; i++) matrices[i] = Matrix4x4.Transpose(transforms[i]);
        return matrices;
    }
}
