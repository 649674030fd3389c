namespace Foxglade.Game.UI;

/// <summary>A base input name joined with a suffix, joined again only when either changes, so reading input every frame allocates nothing.</summary>
internal sealed class InputName
{
    private string? baseName, suffix, joined;

    /// <summary>The base name followed by the suffix.</summary>
    public string Of(string baseName, string suffix)
    {
        if (!ReferenceEquals(this.baseName, baseName) || !ReferenceEquals(this.suffix, suffix))
        {
            this.baseName = baseName;
            this.suffix = suffix;
            joined = baseName + suffix;
        }
        return joined!;
    }
}
