using Zorvik.Engine.UI;

namespace Zorvik.Game.state;

/// <summary>The pictures of the online race and the address of its room service.</summary>
public static partial class Modules
{
    /// <summary>The player's own avatar; none until one is set.</summary>
    public static Sprite? fbMyAvatar;
    /// <summary>The opponent's avatar in the online race; none until the room service sends one.</summary>
    public static Sprite? fbEnemyAvatar;
    /// <summary>Shown wherever an avatar is missing or could not be read.</summary>
    public static Sprite? iconAvatarNull;
    /// <summary>The room service's WebSocket address (ws:// or wss://); empty plays offline, like the six links.</summary>
    public static string linkRoomService = "";

    /// <summary>Puts the fields of this file back to their values at program start.</summary>
    internal static void DefaultOnlineClient()
    {
        fbMyAvatar = fbEnemyAvatar = iconAvatarNull = null;
        linkRoomService = "";
    }
}
