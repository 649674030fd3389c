using System.Numerics;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Gui;
using Foxglade.Engine.Physics;
using Foxglade.Engine.Rendering;
using Foxglade.Engine.Screen;
using Foxglade.Game.Options;
using Foxglade.Game.Subtitling;
using Foxglade.Game.Translations;

namespace Foxglade.Game.Props.Cottage;

/// <summary>Watches what the player looks at and serves every window of the cottage: E slides a sash, G breaks a pane; it also tells the porch lamp when it is looked at.</summary>
/// <remarks>
/// Window parts go by name: a sash's name holds "Slide", an upper pane's "TOP", a lower pane's "BOT" (a child of its sash).
/// Sash heights are world heights, so the cottage must stand where its closed sashes sit at <see cref="yMin"/>.
/// The look ray passes through the player and through trigger volumes: behind the fox in third person it would
/// otherwise only ever see the fox.
/// </remarks>
public sealed class CottageWindow : Component
{
    // Kept between frames, so looking along the view every frame allocates nothing.
    private readonly List<RayHit> lookHits = [];

    /// <summary>World height of an open sash.</summary>
    public const float yMax = 2.9f;

    /// <summary>World height of a closed sash.</summary>
    public const float yMin = 2.049026f;

    /// <summary>The main camera, found on start.</summary>
    public Camera? cam;

    /// <summary>Reach of the look ray in world units.</summary>
    public float distance = 10f;

    /// <summary>The shattered upper pane: pieces with rigid bodies.</summary>
    public SceneObject? topShards;

    /// <summary>The shattered lower pane.</summary>
    public SceneObject? bottomShards;

    /// <summary>Seconds until each shard is removed.</summary>
    public float removeShardsAfter = 4f;

    /// <summary>A pane breaking.</summary>
    public AudioClip? glassBreak;

    /// <summary>A sash starting to slide up.</summary>
    public AudioClip? windowOpen;

    /// <summary>A sash starting to slide down.</summary>
    public AudioClip? windowClose;

    /// <summary>Font of the hint label; the device language's when empty.</summary>
    public GuiFont? font;

    /// <summary>The sash being moved; it stays set after the sash arrives.</summary>
    public Transform? windowToSlide;

    /// <summary>The world height <see cref="windowToSlide"/> is moving to.</summary>
    public float direction;

    /// <summary>Whether the player looks at a window part, so the hint shows.</summary>
    public bool playerInRange;

    /// <summary>The porch lamp the player is looking at.</summary>
    public CottagePorchlight? cpl;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        cam = Camera.Main(Host);
        if (cam is not null) return;
        Log.Info("No main camera found! Proceeding without interactions..");
        Host.Destroy(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // A switch between third and first person hands the main camera's tag to another camera.
        if (cam is not { IsActiveAndEnabled: true }) cam = Camera.Main(Host) ?? cam;
        if (cam is null) return;
        if (Look(cam) is { } hit)
        {
            var obj = hit.SceneObject;
            string name = obj.Name;
            if (name.Contains("TOP", StringComparison.Ordinal))
            {
                playerInRange = true;
                if (PropControls.BreakPressed(Host)) BreakWindow(topShards, obj.Transform);
            }
            else if (name.Contains("Slide", StringComparison.Ordinal))
            {
                playerInRange = true;
                if (PropControls.UsePressed(Host)) Slide(obj.Transform);
            }
            else if (name.Contains("BOT", StringComparison.Ordinal))
            {
                playerInRange = true;
                if (PropControls.UsePressed(Host) && obj.Transform.Parent is { } sash) Slide(sash);
                if (PropControls.BreakPressed(Host)) BreakWindow(bottomShards, obj.Transform);
            }
            else
            {
                playerInRange = false;
                if (obj.GetComponent<CottagePorchlight>() is { } lamp)
                {
                    cpl = lamp;
                    lamp.playerInRange = true;
                }
                else if (cpl is not null)
                {
                    cpl.playerInRange = false;
                    cpl = null;
                }
            }
        }
        if (windowToSlide is not null) SlideWindow(direction);
    }

    /// <summary>Plays the open or close sound at the sash and says which height it goes to: up unless it is at the top already.</summary>
    public float isItOpen(Transform windowTransform)
    {
        if (windowTransform.Position.Y < yMax)
        {
            AudioSource.PlayAtPoint(windowOpen, windowTransform.Position);
            return yMax;
        }
        AudioSource.PlayAtPoint(windowClose, windowTransform.Position);
        return yMin;
    }

    /// <summary>Moves <see cref="windowToSlide"/> one frame toward the world height <paramref name="minOrMaxDirection"/>, snapping the last 0.1 units.</summary>
    public void SlideWindow(float minOrMaxDirection)
    {
        if (windowToSlide is null) return;
        var position = windowToSlide.Position;
        var target = position with { Y = minOrMaxDirection };
        float d = Vector3.Distance(position, target);
        windowToSlide.Position = Vector3.Lerp(position, target, MathF.Min(2f * Host.Time.DeltaTime, 1f));
        if (d < 0.1f) windowToSlide.Position = target;
    }

    /// <summary>Replaces a pane by flying shards thrown along the view, each removed after <see cref="removeShardsAfter"/> seconds.</summary>
    public void BreakWindow(SceneObject? shards, Transform location)
    {
        var position = location.Position;
        var rotation = location.Rotation;
        Host.Destroy(location.SceneObject);
        AudioSource.PlayAtPoint(glassBreak, position);
        SoundCaptions.Show(Host, SoundCaptions.GlassBreaks);
        if (shards is null) return;
        var instance = Host.Instantiate(shards, position, rotation);
        var forward = cam?.Transform.Forward ?? Vector3.Zero;
        foreach (var piece in instance.GetComponentsInChildren<Rigidbody>())
        {
            piece.ApplyImpulse(forward * Host.Random.Next(2, 7));
            Host.Destroy(piece.SceneObject, removeShardsAfter);
        }
    }

    /// <inheritdoc/>
    protected override void OnGui()
    {
        if (!playerInRange) return;
        var screen = ScreenService.Of(Host);
        string text = ControlPrompts.Fill(MenuTranslations.For("{Interact} to open, {Break} to break windows", screen.InterfaceLanguage), Host);
        Gui.Label(new Rect(screen.Width / 2 - 200, screen.Height / 2 - 12, 200, 25), text, HintStyle.Create(font));
    }

    private void Slide(Transform sash)
    {
        direction = isItOpen(sash);
        windowToSlide = sash;
    }

    // The nearest solid thing along the centre of the view that is not the player.
    private RayHit? Look(Camera camera)
    {
        var (origin, dir) = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        RayHit? nearest = null;
        Rays.CastAll(origin, dir, lookHits, distance);
        foreach (var hit in lookHits)
        {
            if (hit.Collider.IsTrigger || IsPlayer(hit.SceneObject)) continue;
            if (nearest is not { } n || hit.Distance < n.Distance) nearest = hit;
        }
        return nearest;
    }

    private static bool IsPlayer(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Tag == "Player") return true;
        return false;
    }
}
