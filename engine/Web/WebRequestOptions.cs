namespace Foxglade.Engine.Web;

/// <summary>The limits a web request runs under.</summary>
public sealed record WebRequestOptions
{
    /// <summary>Ten seconds: the default <see cref="Timeout"/>.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>One mebibyte: the default <see cref="MaxReplyBytes"/>.</summary>
    public const long DefaultMaxReplyBytes = 1024 * 1024;

    private readonly TimeSpan _timeout = DefaultTimeout;
    private readonly long _maxReplyBytes = DefaultMaxReplyBytes;

    /// <summary>The options with every limit at its default.</summary>
    public static WebRequestOptions Default { get; } = new();

    /// <summary>The longest the whole exchange may take, from the start to the last byte of the reply.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to zero or less.</exception>
    public TimeSpan Timeout
    {
        get => _timeout;
        init
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, TimeSpan.Zero);
            _timeout = value;
        }
    }

    /// <summary>The largest reply body accepted, in bytes after decompression; a larger one is a network error.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a negative number.</exception>
    public long MaxReplyBytes
    {
        get => _maxReplyBytes;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _maxReplyBytes = value;
        }
    }
}
