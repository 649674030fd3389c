using System.Security.Cryptography;
using System.Text;

namespace Foxglade.Service;

/// <summary>Compares a request's user name and password with the configured ones in constant time.</summary>
/// <remarks>
/// Only SHA-256 hashes of the configured values are kept. Both hashes are always compared, with
/// <see cref="CryptographicOperations.FixedTimeEquals"/>, so the time taken tells nothing about
/// which field was wrong or how much of it matched.
/// </remarks>
public sealed class CredentialCheck
{
    private readonly byte[] _usernameHash;
    private readonly byte[] _passwordHash;

    /// <summary>Keeps the hashes of the expected user name and password.</summary>
    public CredentialCheck(string username, string password)
    {
        ArgumentNullException.ThrowIfNull(username);
        ArgumentNullException.ThrowIfNull(password);
        _usernameHash = Hash(username);
        _passwordHash = Hash(password);
    }

    /// <summary>True when both the user name and the password match exactly (ordinal, case-sensitive).</summary>
    public bool Matches(string username, string password)
    {
        var usernameMatches = CryptographicOperations.FixedTimeEquals(Hash(username), _usernameHash);
        var passwordMatches = CryptographicOperations.FixedTimeEquals(Hash(password), _passwordHash);

        // Non-short-circuit: both comparisons always run.
        return usernameMatches & passwordMatches;
    }

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
