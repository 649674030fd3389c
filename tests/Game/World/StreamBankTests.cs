using System.Numerics;
using Foxglade.Game.Places;
using Foxglade.Game.Scenes;

namespace Foxglade.Tests.World;

public sealed class StreamBankTests
{
    // The terrain is drawn and walked between its height samples; two neighbours a long way apart in height are a
    // cliff a fox cannot climb.
    [Fact]
    public void Along_the_stream_no_height_sample_stands_a_step_above_its_neighbour()
    {
        var land = new GladeLand();
        float worst = 0f;
        var at = Vector2.Zero;
        for (int r = 0; r + 1 < GladeLand.Samples; r++)
            for (int c = 0; c + 1 < GladeLand.Samples; c++)
            {
                var (x, z) = GladeLand.World(c, r);
                var p = new Vector2(x, z);
                // The stream's own banks; the hills (risen above the valley floor) are steep by nature.
                if (GladeLayout.Nearest(GladeLayout.Stream, p).Distance > 14f || Vector2.Distance(p, GladeLayout.Pond) < GladeLayout.PondRadius + 8f) continue;
                float h = land.HeightAt(x, z);
                var (xr, _) = GladeLand.World(c + 1, r);
                var (_, zd) = GladeLand.World(c, r + 1);
                float step = 0f;
                foreach (var (nx, nz) in new[] { (xr, z), (x, zd) })
                    if (MathF.Max(GladeLand.Rise(x, z), GladeLand.Rise(nx, nz)) < 1f) step = MathF.Max(step, MathF.Abs(land.HeightAt(nx, nz) - h));
                if (step <= worst) continue;
                worst = step;
                at = p;
            }
        // A sample apart is about 3.1 m: 1.5 m between them is a slope of 26 degrees, which the fox walks up.
        Assert.True(worst <= 1.5f, $"a step of {worst:0.00} m at {at}");
    }
}
