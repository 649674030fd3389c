/*
 * Stands the fox on level, rising and falling ground and checks that each paw meets the surface
 * and the body pitches with the slope.
 */
using System.Numerics;
using Foxglade.Engine.Physics;
using Foxglade.Game.Character;

namespace Foxglade.Tests.Character;

[Collection(ClassWideStateCollection.Name)]
public sealed class LegRigTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    [InlineData(-10f)]
    public void Standing_on_a_slope_every_paw_rests_on_the_ground_under_it(float tilt)
    {
        using var world = new FoxWorld(groundTilt: tilt);
        world.StepSeconds(1f);
        foreach (var (upper, lower, front) in FoxRig.Legs)
        {
            var shin = world.Fox.Transform.Find(FoxRig.Find(lower).Path)!;
            // The sole is one segment length down the shin's own axis.
            var sole = shin.TransformPoint(new Vector3(0, -(front ? FoxRig.FrontSegment : FoxRig.HindSegment), 0));
            Assert.True(world.Character.CastDown(sole + new Vector3(0, 1, 0), 2f, Rays.AllLayers, out var hit));
            Assert.InRange(sole.Y - hit.Point.Y, -0.012f, 0.012f);
        }
        var pitch = world.Fox.Transform.Find(FoxRig.RigPath)!.LocalEulerAngles.X;
        // Shifting by 180 around the wrap keeps angles near zero signed: 350 becomes 530, wraps to
        // 170 and ends as -10.
        Assert.InRange(Foxglade.Engine.Core.EulerAngles.Wrap(pitch + 180f) - 180f, tilt - 2f, tilt + 2f);
    }
}
