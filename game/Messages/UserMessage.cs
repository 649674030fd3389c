namespace Foxglade.Game.Messages;

/// <summary>A message another player left, as the message service sends it.</summary>
public sealed class UserMessage
{
    /// <summary>The message text.</summary>
    public string? message;

    /// <summary>Name of the player who left it.</summary>
    public string? author;

    /// <summary>When it was left, as the service writes it.</summary>
    public string? date;
}
