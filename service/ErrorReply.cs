using System.Text.Json.Serialization;

namespace Foxglade.Service;

/// <summary>The JSON body of a refused request: <c>{"error": "..."}</c>.</summary>
/// <param name="Error">What was wrong with the request.</param>
public sealed record ErrorReply([property: JsonPropertyName("error")] string Error);
