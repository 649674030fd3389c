namespace Foxglade.Game.Messages;

/// <summary>What became of a message the player left.</summary>
public enum SendOutcome
{
    /// <summary>The service took it.</summary>
    Sent,

    /// <summary>The service could not be reached; it waits in the outbox and goes out later.</summary>
    Kept,

    /// <summary>The outbox was full or could not be written: the message is gone.</summary>
    Lost,
}
