using System.Globalization;
using System.Text.Json.Serialization;

namespace Foxglade.Service;

/// <summary>One stored message, and the JSON object the service answers with.</summary>
/// <param name="Message">The message text; JSON key "message".</param>
/// <param name="Author">The author's name, possibly empty; JSON key "author".</param>
/// <param name="Date">When it was stored, UTC, as "yyyy-MM-ddTHH:mm:ssZ"; JSON key "date".</param>
public sealed record StoredMessage(
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("author")] string Author,
    [property: JsonPropertyName("date")] string Date)
{
    /// <summary>A message stored at <paramref name="when"/>, its date written to the second in UTC.</summary>
    public static StoredMessage At(string message, string author, DateTimeOffset when) =>
        new(message, author, when.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
}
