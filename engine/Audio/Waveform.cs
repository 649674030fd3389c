namespace Foxglade.Engine.Audio;

/// <summary>The periodic waves the synthesiser makes.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Hollow and buzzy.</summary>
    Square,

    /// <summary>Bright and rasping: creaks, motors.</summary>
    Saw,

    /// <summary>Soft, between sine and square.</summary>
    Triangle,
}
