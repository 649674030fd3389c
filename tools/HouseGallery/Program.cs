/*
 * Drives the real game through a scripted walk of the house and saves a picture at each stop. It
 * opens a window, builds the engine on it with scripted input, loads the house scene and hands all
 * of these to a Tour, whose chained calls run the frames. The steps depend on one another: each
 * walk starts where the last one ended, and lamps switched on or china broken stay that way for
 * later pictures.
 */
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Storage;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Game.Settings;
using Foxglade.Player.Devices;
using Foxglade.Tools.HouseGallery;

// Takes the house's gallery pictures: a walk through every room, a lit and an unlit room, a carried cup and broken china.
// Usage: xvfb-run -a dotnet run --project tools/HouseGallery -- OUTPUT_FOLDER
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: HouseGallery OUTPUT_FOLDER");
    return 2;
}
// Made absolute, and created if missing, before any picture is saved into it.
string folder = Directory.CreateDirectory(args[0]).FullName;
string scratch = Directory.CreateTempSubdirectory("foxglade-gallery-").FullName;
// The using variables are disposed in reverse order, so the host goes first and the window last.
using var window = new RaylibWindow(1280, 720, fullscreen: false, antiAliasing: 0);
using var render = new RaylibRender3D();
using var draw = new RaylibDraw2D();
var input = new ScriptedInput(new InputScript());
// The last two folders lie in scratch, which starts empty, so files from earlier runs play no
// part.
var folders = new GameFolders(AppContext.BaseDirectory, Path.Combine(scratch, "p"), Path.Combine(scratch, "a"));
using var host = new EngineHostBuilder(new HostDevices(window, input, draw, render, FontMetrics: new RaylibFontMetrics()), new HostOptions(folders, Seed: 1)).AddStandardSystems().Build();
AudioMixer.Of(host);
BuildList.Register(host);
host.Scenes.Load(BuildIndex.House);
// The pictures show the top level: a first run's measuring would change it during the tour.
host.RunFrame(1f / 60f);
foreach (var firstRun in host.FindObjectsOfType<FirstRunDefaults>()) firstRun.Enabled = false;
var tour = new Tour(host, window, input, folder);
// 90 frames at 60 a second give the scene 1.5 s to settle.
tour.Wait(90);

tour.Look(0, -6).Shot("house-hall");
// To walks in a straight line and gives up after 900 frames, so a route round walls needs a point
// at each turn.
tour.To(-1.2f, 3.0f).To(-2.7f, 3.0f).To(-2.7f, 4.6f).Look(62, -12).Shot("house-kitchen-unlit");
// Aim turns the view to the switch, so the same Look is repeated to match the unlit picture.
tour.Aim(-2.1f, 1.25f, 4.0f).Use().Look(62, -12).Shot("house-kitchen-lit");
tour.To(-2.7f, 3.0f).To(-1.2f, 2.0f).To(-1.5f, -0.8f).To(-1.5f, -2.8f).Aim(-2.3f, 1.25f, -2.09f).Use();
tour.To(-1.8f, -2.7f).Look(68, -12).Shot("house-kids-room");
tour.To(-6.3f, -4.2f).To(-2.2f, -3.0f).To(-1.5f, -0.8f);
tour.To(0f, -0.6f).To(0f, -2.7f).Aim(-0.7f, 1.25f, -2.09f).Use().To(0.25f, -2.5f).Look(15, -18).Shot("house-bathroom");
// From (2.9, 0.5) this aims at a heading of about 107 degrees: west and a little south.
tour.To(0f, -0.6f).To(0.6f, 0f).To(2.9f, 0.5f).Aim(2.09f, 1.25f, 0.75f).Use();
tour.To(3.4f, 0.35f).Look(180, -14).Shot("house-bedroom-china");
// Picks up the cup; the next picture shows it carried, so this must come before it.
tour.To(3.45f, 1.22f).Aim(3.43f, 0.96f, 1.665f).Use().Wait(70);
tour.To(3.6f, 0.2f).Look(200, -8).Wait(40).Shot("house-carry");
// Looks down and lets go, then allows 100 frames, about 1.7 s, for the fall and the breaking.
tour.Look(200, -40).Use().Wait(100);
tour.Shot("house-broken-china");
tour.To(3.0f, 0.2f).To(0.6f, 0f).To(1.5f, -0.8f).To(1.5f, -2.8f).To(2.2f, -2.8f).Aim(2.2f, 1.25f, -2.09f).Use();
tour.To(2.4f, -3.0f).Look(-40, -12).Shot("house-study");
tour.To(2.55f, -4.5f).To(1.5f, -3.0f).To(1.5f, -0.8f).To(0.6f, 3.8f).To(2.6f, 5.3f).Aim(2.09f, 1.25f, 5.7f).Use();
tour.To(3.0f, 4.2f).Look(-90, -6).Shot("house-living-room");
tour.To(4.6f, 4.45f).To(7.2f, 3.7f).To(9.2f, 3.0f).Look(100, -4).Shot("house-terrace");
tour.To(7.2f, 3.7f).To(4.6f, 4.45f).To(3.0f, 4.2f).To(0f, 3.0f).To(-3.5f, 3.5f).To(-7.2f, 3.5f).To(-8.8f, 3.8f).Aim(-8.09f, 1.25f, 4.4f).Use();
tour.To(-9.3f, 2.4f).Look(120, -14).Shot("house-garage");
// Out by the back door: the front door leads on to the glade.
tour.To(-9.0f, 3.5f).To(-7.2f, 3.5f).To(-7.2f, -1.0f).To(-9.2f, -1.0f).To(-16f, -4f).Look(-70, 4).Shot("house-outside");

Directory.Delete(scratch, recursive: true);
return 0;
