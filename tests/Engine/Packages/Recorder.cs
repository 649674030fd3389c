using Foxglade.Engine.Core;

namespace Foxglade.Tests.Packages;

/// <summary>A component whose operations note that they ran, for actions that call by name.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; } = [];

    public void Ring() => Calls.Add("ring");

    public void Say(string text) => Calls.Add(text);

    public void Fail() => throw new InvalidOperationException("The bell is broken.");
}
