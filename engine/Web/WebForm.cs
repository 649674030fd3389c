using System.Text;

namespace Foxglade.Engine.Web;

/// <summary>The fields of a URL-encoded form post, kept in the order they were added.</summary>
/// <remarks>
/// Field names may repeat; nothing is merged or sorted. The body is encoded as
/// "application/x-www-form-urlencoded": UTF-8, unreserved characters kept, a space as '+',
/// everything else as upper-case percent escapes.
/// </remarks>
public sealed class WebForm
{
    /// <summary>The media type of an encoded form body.</summary>
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly List<KeyValuePair<string, string>> _fields = [];

    /// <summary>The fields in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    /// <summary>The number of fields.</summary>
    public int Count => _fields.Count;

    /// <summary>Appends a field; a null value is sent as an empty one.</summary>
    /// <returns>This form, so that calls can be chained.</returns>
    /// <exception cref="ArgumentException">The name is null or empty.</exception>
    public WebForm Add(string name, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _fields.Add(new KeyValuePair<string, string>(name, value ?? string.Empty));
        return this;
    }

    /// <summary>The form body as text, for example "a=1&amp;b=x+y&amp;c=".</summary>
    public string Encode()
    {
        var body = new StringBuilder();
        foreach (var (name, value) in _fields)
        {
            if (body.Length > 0)
            {
                body.Append('&');
            }

            body.Append(EncodeComponent(name)).Append('=').Append(EncodeComponent(value));
        }

        return body.ToString();
    }

    /// <summary>The form body as the UTF-8 bytes that go on the wire.</summary>
    public byte[] EncodeToBytes() => Encoding.UTF8.GetBytes(Encode());

    // EscapeDataString keeps only RFC 3986 unreserved characters and escapes the rest as UTF-8;
    // forms then write a space as '+'.
    private static string EncodeComponent(string text) =>
        text.Length == 0 ? text : Uri.EscapeDataString(text).Replace("%20", "+", StringComparison.Ordinal);
}
