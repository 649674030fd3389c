/*
 * Checks which addresses WebAddress lets through: https to a host anywhere, http only when the
 * host is the machine itself. One table of texts runs through both overloads of IsAllowed, so the
 * string form and the Uri form must agree wherever the text parses.
 */
using Foxglade.Engine.Web;

namespace Foxglade.Tests.Web;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://messages.example.org/service.php", true)]
    [InlineData("https://203.0.113.7/", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://127.255.0.9/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://LOCALHOST/", true)]
    [InlineData("http://[::1]:5080/", true)]
    [InlineData("http://[::ffff:127.0.0.1]/", true)]
    [InlineData("http://messages.example.org/", false)]
    [InlineData("http://128.0.0.1/", false)]
    [InlineData("http://10.0.0.1/", false)]
    [InlineData("http://[::2]/", false)]
    [InlineData("http://localhost.example.org/", false)]
    [InlineData("http://0.0.0.0/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/path", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Https_anywhere_and_http_only_on_loopback_are_allowed(string address, bool allowed)
    {
        Assert.Equal(allowed, WebAddress.IsAllowed(address));
        // RelativeOrAbsolute lets "not a url" become a relative Uri, so the Uri overload must
        // answer false for it rather than throw.
        if (Uri.TryCreate(address, UriKind.RelativeOrAbsolute, out var uri))
        {
            Assert.Equal(allowed, WebAddress.IsAllowed(uri));
        }
    }

    [Fact]
    public void A_null_text_is_not_allowed_and_a_null_uri_is_misuse()
    {
        Assert.False(WebAddress.IsAllowed((string?)null));
        Assert.Throws<ArgumentNullException>(() => WebAddress.IsAllowed((Uri)null!));
    }
}
