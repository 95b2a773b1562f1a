namespace Zorvik.Contract.Forms;

/// <summary>
/// The request headers that say who is asking, beside the forms (whose fields and order stay as they are).
/// </summary>
public static class IdentityHeader
{
    /// <summary>The secret the server issued to this install at its first contact (see <see cref="WirePath.Identity"/>).</summary>
    public const string Secret = "X-Zorvik-Secret";

    /// <summary>The device identifier of the asking player, on list requests: the rival list then leaves that player out.</summary>
    public const string Player = "X-Zorvik-Player";
}
