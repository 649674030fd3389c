using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.UI;
using Foxglade.Game.Look;
using Foxglade.Game.Settings;
using Foxglade.Game.UI;
using static Foxglade.Game.Look.MenuWidgets;

namespace Foxglade.Game.Messages;

/// <summary>Builds the shelter stone: a flat stone under a little tree, the space around it, the message fetch and the panel to leave one.</summary>
/// <remarks>The scene needs a subtitle component to draw the lines and an event system for the panel.</remarks>
public static class ShelterStone
{
    private static readonly Color StoneColor = new(0.58f, 0.57f, 0.55f);
    private static readonly Color BarkColor = new(0.45f, 0.31f, 0.21f);
    private static readonly Color LeafColor = new(0.27f, 0.48f, 0.25f);

    /// <summary>Builds it with the stone's foot at <paramref name="position"/>; returns the stone.</summary>
    /// <param name="scene">The scene to build in.</param>
    /// <param name="position">Where the stone's foot stands.</param>
    /// <param name="littleTree">Whether the stone gets its own little tree; not where a greater one already shelters it.</param>
    public static SceneObject Build(Scene scene, Vector3 position, bool littleTree = true)
    {
        var stone = scene.Create("Shelter Stone");
        stone.Transform.Position = position;
        stone.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 17, 0));
        var slab = scene.Create("Slab", stone);
        slab.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        slab.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.7f, 0.2f, segments: 7), Color = StoneColor });
        slab.AddComponent(new BoxCollider { Size = new Vector3(1.3f, 0.2f, 1.3f) });

        if (littleTree) Tree(scene, stone);

        var volume = scene.Create("Shelter Volume", stone);
        volume.Transform.LocalPosition = new Vector3(0, 1, 0);
        volume.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
        var reading = volume.AddComponent(new ShelterStoneVolume());

        scene.Create("Message Fetch", stone).AddComponent(new FetchUserMessages());
        // Messages left while the service could not be reached go out when the stone is next visited.
        scene.Create("Outbox", stone).AddComponent(new SaveUserMessages());

        reading.Panel = Panel(scene);
        return stone;
    }

    private static void Tree(Scene scene, SceneObject stone)
    {
        var tree = scene.Create("Tree", stone);
        tree.Transform.LocalPosition = new Vector3(0.1f, 0, -0.85f);
        var trunk = scene.Create("Trunk", tree);
        trunk.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
        trunk.AddComponent(new MeshRenderer { Mesh = MeshFactory.Cylinder(0.16f, 2.2f, segments: 7), Color = BarkColor });
        trunk.AddComponent(new BoxCollider { Size = new Vector3(0.32f, 2.2f, 0.32f) });
        Leaves(scene, tree, new Vector3(0, 2.6f, 0), 1f);
        Leaves(scene, tree, new Vector3(0.55f, 2.25f, 0.35f), 0.65f);
        Leaves(scene, tree, new Vector3(-0.5f, 2.3f, 0.3f), 0.6f);
    }

    private static void Leaves(Scene scene, SceneObject tree, Vector3 at, float radius)
    {
        var leaves = scene.Create("Leaves", tree);
        leaves.Transform.LocalPosition = at;
        leaves.AddComponent(new MeshRenderer { Mesh = MeshFactory.Sphere(radius, rings: 5, segments: 7), Color = LeafColor });
    }

    private static LeaveMessagePanel Panel(Scene scene)
    {
        var canvas = scene.Create("Shelter Canvas");
        canvas.AddComponent(new Canvas { SortOrder = 10 });
        var panel = MenuWidgets.Panel(scene, canvas, "Leave Message Panel", new Vector2(520, 372), "Leave a message");
        panel.GetComponent<RectLayout>()!.Offset = new Vector2(0, -72);
        panel.GetComponent<Image>()!.Color = new Color(0.09f, 0.1f, 0.13f, 0.86f);

        var message = InputField(scene, panel, "Message Field", "A few words for the next traveller", 76, height: 112);
        message.CharacterLimit = 280;
        message.SceneObject.AddComponent(new SelectInputField());
        var author = InputField(scene, panel, "Name Field", "Your name", 200);
        author.CharacterLimit = 40;
        author.SceneObject.AddComponent(new SelectInputField());
        var status = Label(scene, panel, "Status", "", 18, new Vector2(0, 250), Foxglade.Engine.Gui.TextAnchor.MiddleCenter);
        status.Color = new Color(0.98f, 0.8f, 0.45f);
        var send = HalfButton(scene, panel, "Send Button", "Send", -1);
        var cancel = HalfButton(scene, panel, "Cancel Button", "Cancel", 1);

        var leave = panel.AddComponent(new LeaveMessagePanel { MessageField = message, AuthorField = author, SendButton = send, Status = status });
        panel.AddComponent(new PopupMenuFocus());
        send.Clicked += leave.Send;
        cancel.Clicked += leave.Cancel;
        LanguageModifier.Localize(panel);
        panel.SetActive(false);
        return leave;
    }

    // Send and Cancel share the bottom row, one each side.
    private static Button HalfButton(Scene scene, SceneObject panel, string name, string text, int side)
    {
        var button = Button(scene, panel, name, text, 300);
        var layout = button.GetComponent<RectLayout>()!;
        layout.Size = new Vector2((RowWidth - 20) / 2, RowHeight);
        layout.Offset = new Vector2(side * (RowWidth + 20) / 4, 300);
        return button;
    }
}
