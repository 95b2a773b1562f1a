using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.online.panels;

/// <summary>One room of the online panel's room list; a click asks to join it.</summary>
public sealed class ButtonRoom : Component
{
    public string nameRoom = "Room1";
    /// <summary>The object whose <c>ButtonJoinSelect</c> receives the request (the online panel).</summary>
    public GameObject? networkManagerBox;
    public Label? textName;

    public void SetRoom(string room, int players)
    {
        nameRoom = room;
        if (textName is not null)
        {
            textName.RichText = false;
            textName.Text = room + "  (" + players.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/2)";
        }
    }

    public void ClickButton() => networkManagerBox?.SendMessage("ButtonJoinSelect", nameRoom);
}
