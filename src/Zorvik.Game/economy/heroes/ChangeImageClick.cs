using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

/// <summary>
/// A row of the hero or board list. Its button hands the row's code to the page by the operation name the
/// row was built with; a selected row shows the front face, and its board thumbnail spins.
/// </summary>
public sealed class ChangeImageClick : Component
{
    public string codeObject = "";
    public Sprite? spriteFrontButton;
    public Color colorFontButton = Color.White;
    public Sprite? spriteOriginButton;
    public Color colorOriginButton = Color.White;
    /// <summary>The page that answers the row's button.</summary>
    public GameObject? page;
    /// <summary>The row's 3D thumbnail (on its preview stage).</summary>
    public GameObject? thumbnail;

    public bool isFront { get; private set; }

    public void ButtonClick(string nameFunction)
    {
        page?.SendMessage(nameFunction, codeObject);
        OpenImageFront();
        AdShow.AdCom();
    }

    public void OpenImageFront()
    {
        isFront = true;
        Paint(spriteFrontButton, colorFontButton);
        Badge(Zorvik.Engine.Core.Layers.LayerToName(Zorvik.Engine.Core.Layers.Default));
        Spinner()?.StartRotate();
    }

    public void CloseImageFront()
    {
        isFront = false;
        Paint(spriteOriginButton, colorOriginButton);
        Badge(Zorvik.Engine.Core.Layers.LayerToName(GameLayers.night));
        Spinner()?.StopRotate();
    }

    private void Paint(Sprite? sprite, Color color)
    {
        var face = GetComponent<Image>();
        if (!face) return;
        if (sprite is not null) face.Sprite = sprite;
        face.Color = color;
    }

    private void Badge(string layer)
    {
        var first = Transform.Children.FirstOrDefault();
        if (first is not null) Modules.SetLayer(first.GameObject, layer, true);
    }

    private RotateZModels? Spinner() => thumbnail ? thumbnail.GetComponent<RotateZModels>() : null;
}
