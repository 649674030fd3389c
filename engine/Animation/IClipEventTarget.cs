namespace Foxglade.Engine.Animation;

/// <summary>Whoever plays a clip and acts on the events it passes; handed in as itself, so advancing makes no delegate.</summary>
internal interface IClipEventTarget
{
    /// <summary>Acts on one clip event.</summary>
    void Fire(AnimationEvent e);
}
