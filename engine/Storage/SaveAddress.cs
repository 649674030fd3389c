namespace Foxglade.Engine.Storage;

/// <summary>Where a tagged value lives: a file name in the persistent data folder and a tag, written "File.txt?tag=Tag".</summary>
internal readonly record struct SaveAddress(string FileName, string Tag)
{
    private const string Separator = "?tag=";

    /// <summary>Splits an address at its first "?tag=".</summary>
    /// <exception cref="ArgumentException">No "?tag=", an empty tag, or a file part that is not a plain file name.</exception>
    public static SaveAddress Parse(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        int split = address.IndexOf(Separator, StringComparison.Ordinal);
        if (split < 0 || split + Separator.Length == address.Length)
        {
            throw new ArgumentException($"\"{address}\" is not an address of the form \"File.txt?tag=Tag\".", nameof(address));
        }
        string fileName = address[..split];
        PlainFileName.Require(fileName, nameof(address));
        return new SaveAddress(fileName, address[(split + Separator.Length)..]);
    }

    /// <summary>The address text, "File.txt?tag=Tag".</summary>
    public override string ToString() => FileName + Separator + Tag;
}
