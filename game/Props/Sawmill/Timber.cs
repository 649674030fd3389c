using System.Collections;
using System.Numerics;
using Foxglade.Engine.Animation;
using Foxglade.Engine.Audio;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Subtitling;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>The timber machine: on "BeginProcess" it plays its animation and scrolls each material at its own start time, with the work sound and sawdust while timber moves.</summary>
/// <remarks>
/// The animation and the machine sound sit on the root of this object's hierarchy, the work sound on this object.
/// The machine sound follows the animation every frame, whatever started it.
/// </remarks>
public sealed class Timber : Component
{
    /// <summary>One scrolling material and its timing.</summary>
    public sealed class Timbering
    {
        /// <summary>The material whose main texture offset scrolls.</summary>
        public Material? mat;

        /// <summary>Seconds after the start of the process at which this material starts.</summary>
        public float timeStart;

        /// <summary>Texture-offset units per second.</summary>
        public float speed = 0.2f;

        /// <summary>The horizontal offset the material ends at; 0 or below for a visible scroll.</summary>
        public float maxOffset = -0.4f;
    }

    /// <summary>The scrolling materials, in the order the process looks at them.</summary>
    public Timbering[] materials = [];

    /// <summary>The machine sound: the audio source on the root.</summary>
    public AudioSource? background;

    /// <summary>The work sound: the audio source on this object.</summary>
    public AudioSource? soundWork;

    /// <summary>The sawdust, active while material scrolls.</summary>
    public SceneObject? particle;

    /// <summary>The animation on the root.</summary>
    public AnimationPlayer? anim;

    /// <summary>Seconds since the process began; 0 while no process is starting materials.</summary>
    public float time;

    /// <summary>True from a material's start until a material finishes.</summary>
    public bool use;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        time = 0f;
        use = false;
        var root = Root();
        background = root.GetComponent<AudioSource>();
        soundWork = GetComponent<AudioSource>();
        anim = root.GetComponent<AnimationPlayer>();
        ResetOffsets();
    }

    /// <summary>Starts a process unless one is running.</summary>
    public void BeginProcess()
    {
        if (time > 0f || use) return;
        Root().GetComponent<AnimationPlayer>()?.Play();
        SoundCaptions.Show(Host, SoundCaptions.MachineStarts);
        ResetOffsets();
        StartRoutine(process());
    }

    /// <summary>Starts each material's scroll once its start time has come; ends a frame after the last has started.</summary>
    public IEnumerator process()
    {
        var doneIdx = new List<int>();
        while (true)
        {
            if (doneIdx.Count == materials.Length)
            {
                time = 0f;
                yield break;
            }
            time += Host.Time.DeltaTime;
            for (int k = 0; k < materials.Length; k++)
            {
                if (doneIdx.Contains(k) || time < materials[k].timeStart) continue;
                StartRoutine(process(k));
                doneIdx.Add(k);
            }
            yield return null;
        }
    }

    /// <summary>Scrolls material <paramref name="i"/> toward negative x until it passes its final offset, then sets it there.</summary>
    public IEnumerator process(int i)
    {
        use = true;
        if (soundWork is { IsPlaying: false }) soundWork.Play();
        if (particle is { ActiveSelf: false }) particle.SetActive(true);
        var entry = materials[i];
        var mat = entry.mat;
        float speed = entry.speed, maxOffset = entry.maxOffset;
        while (mat is not null && mat.MainTextureOffset.X >= maxOffset)
        {
            mat.MainTextureOffset = new Vector2(mat.MainTextureOffset.X - speed * Host.Time.DeltaTime, 0f);
            yield return null;
        }
        if (mat is not null) mat.MainTextureOffset = new Vector2(maxOffset, 0f);
        use = false;
        if (particle is { ActiveSelf: true }) particle.SetActive(false);
        if (soundWork is { IsPlaying: true }) soundWork.Stop();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (background is null) return;
        bool playing = anim is { IsPlaying: true };
        if (playing && !background.IsPlaying) background.Play();
        else if (!playing && background.IsPlaying) background.Stop();
    }

    private void ResetOffsets()
    {
        foreach (var entry in materials)
            if (entry.mat is not null) entry.mat.MainTextureOffset = Vector2.Zero;
    }

    private SceneObject Root()
    {
        var t = Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.SceneObject;
    }
}
