namespace Zorvik.Server.Identity;

/// <summary>How a request stands with the device identifier it names.</summary>
public enum IdentityStanding
{
    /// <summary>The identifier was never bound: it may post in the plain form, but its scores never count as verified.</summary>
    Unbound,

    /// <summary>The identifier is bound and the request carried its secret.</summary>
    Proven,

    /// <summary>The identifier is bound and the request did not carry its secret: refused.</summary>
    Refused,
}
