using System.Collections.ObjectModel;

namespace Foxglade.Engine.UI;

/// <summary>The option texts of a drop-down; every change lets the drop-down keep its selection and caption in step.</summary>
public sealed class DropdownOptions : Collection<string>
{
    private readonly Action changed;

    internal DropdownOptions(Action changed) => this.changed = changed;

    /// <summary>Appends the texts as one change.</summary>
    public void AddRange(IEnumerable<string> texts)
    {
        foreach (var text in texts) Items.Add(text);
        changed();
    }

    /// <inheritdoc/>
    protected override void InsertItem(int index, string item)
    {
        base.InsertItem(index, item);
        changed();
    }

    /// <inheritdoc/>
    protected override void SetItem(int index, string item)
    {
        base.SetItem(index, item);
        changed();
    }

    /// <inheritdoc/>
    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        changed();
    }

    /// <inheritdoc/>
    protected override void ClearItems()
    {
        base.ClearItems();
        changed();
    }
}
