/*
 * Runs the message service in-process or beside the test through MessageServiceHost and checks its
 * replies over HTTP to a flood, to broken form bodies and to a health query. Each test starts its
 * own service, so requests spent in one do not count against another.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Foxglade.Tests.Service;

public sealed class AbuseTests
{
    [Fact]
    public async Task A_client_that_floods_gets_429_after_its_burst()
    {
        await using var service = await MessageServiceHost.StartAsync(null, "--MessageService:RequestBurst=5", "--MessageService:RequestsPerSecond=0.5");

        var replies = new List<(HttpStatusCode Status, TimeSpan? RetryAfter)>();
        for (int i = 0; i < 8; i++)
        {
            using var reply = await service.FetchAsync();
            replies.Add((reply.StatusCode, reply.Headers.RetryAfter?.Delta));
        }

        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 5), replies.Take(5).Select(r => r.Status));
        // The sixth reply is left unchecked, since a slow run may earn one more request during the
        // loop. At 0.5 requests per second the next is due within 2 s, hence the range; a missing
        // header counts as zero and fails.
        Assert.All(replies.Skip(6), r =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, r.Status);
            Assert.InRange(r.RetryAfter ?? TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2));
        });
    }

    /// <summary>
    /// In turn: no closing boundary, headers that end without a blank line, no boundary at all, and
    /// a closing boundary cut short.
    /// </summary>
    [Theory]
    [InlineData("--boundary\r\nContent-Disposition: form-data; name=\"mode\"\r\n\r\ngetrandomstring")]
    [InlineData("--boundary\r\nContent-Disposition: form-data; name=\"mode\"\r\n")]
    [InlineData("garbage without any boundary")]
    [InlineData("--boundary\r\nContent-Disposition: form-data; name=\"mode\"\r\n\r\nx\r\n--bound")]
    public async Task A_malformed_multipart_body_is_a_bad_request(string body)
    {
        await using var service = await MessageServiceHost.StartAsync();
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // The header declares the boundary the bodies use, so the refusal comes from the body's
        // structure and not from a missing parameter.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=boundary");

        using var reply = await service.Client.PostAsync("/", content);

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        using var json = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        Assert.True(json.RootElement.TryGetProperty("error", out _));
    }

    [Fact]
    public async Task The_health_endpoint_says_ok_while_the_store_answers()
    {
        await using var service = await MessageServiceHost.StartAsync();

        using var reply = await service.Client.GetAsync("/health");

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // Compared as exact text, so even added whitespace or another property would fail.
        Assert.Equal("{\"status\":\"ok\"}", await reply.Content.ReadAsStringAsync());
    }
}
