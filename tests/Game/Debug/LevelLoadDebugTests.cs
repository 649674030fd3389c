/*
 * Tests loading scenes by build index, first by calling the loader directly and then through the
 * real main menu with a gamepad alone. The second test scripts all its input ahead on absolute
 * frame numbers: the local frame counter marks the last scheduled frame, and each Step call runs
 * up to it plus a few frames for the result to show.
 */
using Foxglade.Engine.Core;
using Foxglade.Engine.Hosting;
using Foxglade.Engine.Input;
using Foxglade.Engine.Storage;
using Foxglade.Engine.UI;
using Foxglade.Game.Debug;
using Foxglade.Game.Loading;
using Foxglade.Game.Scenes;
using Foxglade.Player.Devices;
using Foxglade.Tests.Storage;
using Foxglade.Tests.Text;

namespace Foxglade.Tests.Debug;

[Collection(ClassWideStateCollection.Name)]
public sealed class LevelLoadDebugTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_build_list_is_logged_and_the_scene_stays(int lvl)
    {
        using var game = new HeadlessGame();
        LevelLoadDebug? loader = null;
        game.Load(s => loader = s.Create("Debug").AddComponent(new LevelLoadDebug()));
        // The loaded scene "Test" has index 0 and this one gets 1, so -1 and 2 are the nearest
        // indices outside the list on either side.
        game.Engine.Scenes.Register(new SceneDefinition("Other", s => s.Create("other")));
        loader!.LoadDatLevel(lvl);
        game.Host.Step(2);
        Assert.Equal("Test", game.Engine.Scenes.Active!.Name);
        Assert.Contains(game.Host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains($"no scene has build index {lvl}"));

        // The same loader is used again, to show that a refused index does not stop a later good
        // one.
        loader.LoadDatLevel(1);
        game.Host.Step();
        Assert.Equal("Other", game.Engine.Scenes.Active!.Name);
    }

    [Fact]
    public void On_the_main_menu_the_gamepad_opens_the_panel_navigates_it_and_loads_a_scene_by_its_button()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new GameFolders(GameDataFolder.Path, folder.Path, folder.Path), fontMetrics: new RaylibFontMetrics());
        BuildList.Register(host.Engine);
        host.Engine.Scenes.Load(BuildIndex.MainMenu);
        host.Step(3);
        Assert.Equal("Play Button", EventSystem.Current(host.Engine)!.CurrentSelectedObject?.Name);

        int frame = host.Engine.Time.FrameCount;
        // Takes two frames, one down and one up, and moves the counter on, so calls in a row never
        // overlap.
        void Press(GamepadButton b)
        {
            host.Input.Script.At(++frame, i => i.SetGamepadButton(0, b, true));
            host.Input.Script.At(++frame, i => i.SetGamepadButton(0, b, false));
        }
        // Select stays down through all six presses and is released after them: 1 + 12 + 1 = 14
        // scripted frames, so 16 are run.
        host.Input.Script.At(++frame, i => { i.SetGamepadConnected(0, true); i.SetGamepadButton(0, GamepadButton.Select, true); });
        foreach (var b in new[] { GamepadButton.DpadUp, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight })
            Press(b);
        host.Input.Script.At(++frame, i => i.SetGamepadButton(0, GamepadButton.Select, false));
        host.Step(frame - host.Engine.Time.FrameCount + 2);
        Assert.True(host.Engine.Find("Debug Canvas/Debug Menu/Debug Panel") is { ActiveInHierarchy: true });
        Assert.Equal("Load 0 Button", EventSystem.Current(host.Engine)!.CurrentSelectedObject?.Name);

        // Down a row, across to the second column: the GUI test, which loads in place of the menu.
        frame = host.Engine.Time.FrameCount + 30;
        Press(GamepadButton.DpadDown);
        frame += 30;
        Press(GamepadButton.DpadRight);
        host.Step(frame - host.Engine.Time.FrameCount + 2);
        Assert.Equal("Load 6 Button", EventSystem.Current(host.Engine)!.CurrentSelectedObject?.Name);
        // The counter must be brought back to the present, since the frames run past the script
        // have left it behind.
        frame = host.Engine.Time.FrameCount;
        Press(GamepadButton.South);
        host.Step(frame - host.Engine.Time.FrameCount + 3);
        Assert.Equal(6, host.Engine.Scenes.Active!.BuildIndex);
    }
}
