using System.Globalization;
using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Packages.ThirdPerson;
using Foxglade.Engine.Storage;
using Foxglade.Game.Places;
using Foxglade.Game.Scenes;

using Foxglade.Player.Devices;
using Foxglade.Tools.WayCheck;

// Walks the player's body from every cell of a grid over the walkable ground, in eight headings, and draws the map
// with the cells where it was held: red where a heading that looks open could not be walked.
// Usage: dotnet run -c Release --project tools/WayCheck -- glade|glade-sad|house [CELL_METRES] [OUTPUT.png]
string what = args.Length > 0 ? args[0] : "glade";
float cell = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : what == "house" ? 0.5f : 4f;
string output = args.Length > 2 ? args[2] : $"traps-{what}.png";
if (what is not ("glade" or "glade-sad" or "house"))
{
    Console.Error.WriteLine("Usage: WayCheck glade|glade-sad|house [CELL_METRES] [OUTPUT.png]");
    return 2;
}

string scratch = Directory.CreateTempSubdirectory("foxglade-waycheck-").FullName;
string data = Path.Combine(AppContext.BaseDirectory, "data");
using var host = new HeadlessHost(new GameFolders(data, Path.Combine(scratch, "p"), Path.Combine(scratch, "a")), fontMetrics: new RaylibFontMetrics());
bool house = what == "house";
host.Engine.Scenes.Register(new SceneDefinition(house ? "House" : "Glade", house ? HouseScene.Build : GladeScene.Build));
host.Engine.Scenes.Load(0);
host.Step(2);
var player = host.Engine.FindWithTag("Player")!;
host.StepUntil(() => player.GetComponent<GenericAbility>() is not { IsActive: true }, maxFrames: 1200);
JumpAbility.SadAbilities = what == "glade-sad";
if (house)
    foreach (var entry in Foxglade.Game.Props.House.KelvaneEngine.openable) entry.doorState = false;

var walker = new Walker(host, house ? 2.5f : 200f);
// The glade's valley inside its fences, or the house with its garden's edge.
var (min, max) = house ? (new Vector2(-14f, -7f), new Vector2(12f, 8f)) : (new Vector2(-190f, -190f), new Vector2(190f, 190f));
float pixelsPerMetre = house ? 24f : 2f;
var map = new MapPicture((int)((max.X - min.X) * pixelsPerMetre), (int)((max.Y - min.Y) * pixelsPerMetre));
int Px(float x) => (int)((x - min.X) * pixelsPerMetre);
int Py(float z) => (int)((z - min.Y) * pixelsPerMetre);
map.Fill(0, 0, map.Width, map.Height, new Color(0.12f, 0.12f, 0.14f));

int cells = 0, traps = 0;
void Sweep(Vector2 from, Vector2 to, float size, float[] headings)
{
    for (float z = from.Y + size / 2f; z < to.Y; z += size)
        for (float x = from.X + size / 2f; x < to.X; x += size)
        {
            var at = new Vector2(x, z);
            if (walker.Ground(at) is not { } ground) continue;
            // Ground too steep to stand on is walked by nobody.
            if ((!house && Steep(ground)) || !walker.Fits(ground)) continue;
            float shade = house ? 0.55f : Math.Clamp(0.35f + ground.Y / 80f, 0.3f, 0.9f);
            int x0 = Px(x - size / 2f), y0 = Py(z - size / 2f), x1 = Math.Max(x0 + 1, Px(x + size / 2f)), y1 = Math.Max(y0 + 1, Py(z + size / 2f));
            map.Fill(x0, y0, x1, y1, new Color(0.3f * shade, 0.6f * shade, 0.3f * shade));
            cells++;
            var blocked = walker.Blocked(at, headings);
            if (blocked.Count == 0) continue;
            traps++;
            map.Fill(x0 - 1, y0 - 1, x1 + 1, y1 + 1, new Color(0.95f, 0.15f, 0.1f));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"trap at ({x:0.0}, {ground.Y:0.00}, {z:0.0}) heading {string.Join('/', blocked)}"));
        }
}
Sweep(min, max, cell, Walker.EightHeadings);
// The crossings are narrow: stones, shallows and the bridge's ends get a fine grid of their own, and sixteen headings,
// since a fox pushing along a line of stones is held where one a few degrees off slips between them.
float[] sixteen = [.. Enumerable.Range(0, 16).Select(i => i * 22.5f)];
if (!house)
    foreach (string crossing in new[] { "Ford", "Stepping Stones", "Footbridge" })
    {
        var where = host.Engine.Find(crossing)!.Transform;
        var parts = where.ChildCount > 0 ? where.Children.Select(c => c.Position).ToList() : [where.Position];
        var centre = parts.Aggregate(Vector3.Zero, (a, b) => a + b) / parts.Count;
        Sweep(new Vector2(centre.X - 7f, centre.Z - 7f), new Vector2(centre.X + 7f, centre.Z + 7f), 0.5f, sixteen);
    }
// The ways, drawn over the cells: path and den trail pale, the stream blue; the house's walls.
if (house)
    foreach (var wall in HousePlan.Walls)
    {
        float half = HousePlan.WallThickness / 2f;
        var (a, b) = wall.AlongX ? (new Vector2(wall.From, wall.At - half), new Vector2(wall.To, wall.At + half)) : (new Vector2(wall.At - half, wall.From), new Vector2(wall.At + half, wall.To));
        map.Fill(Px(a.X), Py(a.Y), Math.Max(Px(a.X) + 1, Px(b.X)), Math.Max(Py(a.Y) + 1, Py(b.Y)), new Color(0.9f, 0.9f, 0.85f));
    }
else
{
    foreach (var (line, color) in new[] { (GladeLayout.MainPath, new Color(0.85f, 0.75f, 0.55f)), (GladeLayout.DenTrail, new Color(0.85f, 0.75f, 0.55f)), (GladeLayout.Stream, new Color(0.3f, 0.5f, 0.9f)) })
        for (int i = 0; i + 1 < line.Length; i++)
            for (float t = 0; t < 1f; t += 0.05f)
            {
                var p = Vector2.Lerp(line[i], line[i + 1], t);
                map.Fill(Px(p.X), Py(p.Y), Px(p.X) + 1, Py(p.Y) + 1, color);
            }
}
map.Save(output);
Console.WriteLine($"{what}: {cells} cells of {cell} m walked in eight headings, {traps} held the body; map in {output}");
Directory.Delete(scratch, recursive: true);
return 0;

bool Steep(Vector3 ground)
{
    var left = walker.Ground(new Vector2(ground.X - 1f, ground.Z), ground.Y + 3f);
    var right = walker.Ground(new Vector2(ground.X + 1f, ground.Z), ground.Y + 3f);
    var back = walker.Ground(new Vector2(ground.X, ground.Z - 1f), ground.Y + 3f);
    var front = walker.Ground(new Vector2(ground.X, ground.Z + 1f), ground.Y + 3f);
    if (left is null || right is null || back is null || front is null) return true;
    float slope = MathF.Max(MathF.Abs(right.Value.Y - left.Value.Y), MathF.Abs(front.Value.Y - back.Value.Y)) / 2f;
    return slope > MathF.Tan(30f * MathF.PI / 180f);
}
