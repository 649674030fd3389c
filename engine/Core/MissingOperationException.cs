namespace Foxglade.Engine.Core;

/// <summary>A scene binds a control, event or action to an operation that does not exist.</summary>
public sealed class MissingOperationException(string message) : Exception(message);
