namespace Foxglade.Engine.Core;

/// <summary>A system with state a scripted run must repeat; it joins the host's state digest under its name.</summary>
public interface IStateDigestSource
{
    /// <summary>The part's short name in the digest line, such as "bodies".</summary>
    string DigestName { get; }

    /// <summary>Adds the state to <paramref name="digest"/> in an order that depends only on the run.</summary>
    void AddTo(StateDigest digest);
}
