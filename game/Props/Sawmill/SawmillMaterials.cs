using System.Numerics;
using Foxglade.Engine.Core;
using Foxglade.Engine.Rendering;
using Foxglade.Game.Look;

namespace Foxglade.Game.Props.Sawmill;

/// <summary>The sawmill's surfaces, made once per sawmill. The log and the planks on the bed have their own, because the machine scrolls them.</summary>
internal sealed class SawmillMaterials
{
    /// <summary>Old grey-brown boards of the shed.</summary>
    public Material Timber { get; } = new("Shed timber") { MainTexture = GladeTextures.Wood(), Color = new Color(0.86f, 0.82f, 0.78f) };

    /// <summary>The shed's shingles, weathered darker than the cottage's.</summary>
    public Material Roof { get; } = new("Shed roof") { MainTexture = PropTextures.Shingles(), Color = new Color(0.82f, 0.8f, 0.82f) };

    /// <summary>The machine's green-black paint.</summary>
    public Material Iron { get; } = new("Machine iron") { Color = new Color(0.3f, 0.4f, 0.34f) };

    /// <summary>Bright steel of the blade and the flywheel.</summary>
    public Material Steel { get; } = new("Machine steel") { Color = new Color(0.82f, 0.84f, 0.86f) };

    /// <summary>The bark of the log on the bed: scrolls into the saw.</summary>
    public Material Log { get; } = new("Log on the bed") { MainTexture = PropTextures.LogBark(), MainTextureScale = new Vector2(1.5f, 1f) };

    /// <summary>The sawn planks on the bed: scroll out of the saw.</summary>
    public Material Planks { get; } = new("Planks on the bed") { MainTexture = PropTextures.SawnWood(), MainTextureScale = new Vector2(1f, 1f) };

    /// <summary>Logs and planks stacked about the shed, which stay still.</summary>
    public Material StackedLogs { get; } = new("Stacked logs") { MainTexture = PropTextures.LogBark(), MainTextureScale = new Vector2(1f, 1f) };

    /// <summary>Sawn planks in the stack.</summary>
    public Material StackedPlanks { get; } = new("Stacked planks") { MainTexture = PropTextures.SawnWood() };
}
