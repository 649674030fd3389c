using System.Globalization;
using Foxglade.Engine.Core;
using Foxglade.Engine.Storage;

namespace Foxglade.Game.Options;

/// <summary>Reads the settings' tags from a save file one by one: a mistyped or out-of-range value is a warning and the rest still load.</summary>
/// <remarks>Missing tags are gathered into one warning by <see cref="WarnMissing"/>, so a file from before a tag existed says so once.</remarks>
internal sealed class StoredValues(TaggedSaveDocument file)
{
    private readonly List<string> missing = [];
    /// <summary>The int under <paramref name="tag"/> when it is there and within the range; otherwise null, with a warning.</summary>
    public int? Int(string tag, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!Has(tag)) return null;
        try
        {
            int value = file.GetInt(tag);
            if (value >= min && value <= max) return value;
            Refuse(tag, $"{value.ToString(CultureInfo.InvariantCulture)} is outside {min}..{max}");
        }
        catch (SaveDataException e)
        {
            Refuse(tag, e.Message);
        }
        return null;
    }

    /// <summary>The finite float under <paramref name="tag"/>; otherwise null, with a warning.</summary>
    public float? Float(string tag)
    {
        if (!Has(tag)) return null;
        try
        {
            float value = file.GetFloat(tag);
            if (float.IsFinite(value)) return value;
            Refuse(tag, $"{value.ToString(CultureInfo.InvariantCulture)} is not a finite number");
        }
        catch (SaveDataException e)
        {
            Refuse(tag, e.Message);
        }
        return null;
    }

    /// <summary>Writes one warning naming every tag that was asked for and missing, if any.</summary>
    public void WarnMissing()
    {
        if (missing.Count > 0)
            Log.Warning($"{file.FileName} has no readable {string.Join(", ", missing)}; those settings keep their scene values.");
    }

    private bool Has(string tag)
    {
        if (file.Exists(tag)) return true;
        missing.Add(tag);
        return false;
    }

    private void Refuse(string tag, string why) =>
        Log.Warning($"{file.FileName}: \"{tag}\" was not used ({why}); that setting keeps its scene value.");
}
