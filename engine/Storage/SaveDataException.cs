namespace Foxglade.Engine.Storage;

/// <summary>A tagged save file could not give a value: the tag is missing, holds another type, or the file is unreadable.</summary>
/// <remarks>An <see cref="IOException"/>, so a caller that handles every storage failure alike can catch that alone.</remarks>
public sealed class SaveDataException : IOException
{
    /// <summary>Creates the exception with a default message.</summary>
    public SaveDataException()
    {
    }

    /// <summary>Creates the exception with a message naming the file and tag.</summary>
    public SaveDataException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure that caused it.</summary>
    public SaveDataException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
