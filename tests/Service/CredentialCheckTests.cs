/*
 * Checks CredentialCheck against the pair fox and abc: a change of case, a shortened name, a
 * longer password or a non-ASCII letter is enough to be refused.
 */
using Foxglade.Service;

namespace Foxglade.Tests.Service;

public sealed class CredentialCheckTests
{
    [Theory]
    [InlineData("fox", "abc", true)]
    [InlineData("fox", "abd", false)]
    [InlineData("fox", "ABC", false)]
    [InlineData("fo", "abc", false)]
    [InlineData("fox", "abcd", false)]
    [InlineData("", "", false)]
    [InlineData("f\u00f6x", "abc", false)]
    public void Both_fields_must_match_exactly(string username, string password, bool matches)
    {
        var check = new CredentialCheck("fox", "abc");

        Assert.Equal(matches, check.Matches(username, password));
    }
}
