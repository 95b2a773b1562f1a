using Zorvik.Contract.Forms;

namespace Zorvik.Game.online.leaderboard;

/// <summary>The reply of a score post: exactly "Done" is accepted; anything else (an empty text after a
/// transport error too) is not.</summary>
public static class PostReply
{
    public const string accepted = FormReply.Accepted;

    public static bool IsAccepted(string reply) => reply == accepted;
}
