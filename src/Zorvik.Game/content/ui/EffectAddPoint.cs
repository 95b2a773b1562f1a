using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>The floating "+n" template: a bold gold number on a child "TextXPoint" that rises as it fades out.</summary>
public static class EffectAddPoint
{
    public static GameObject Build(World world)
    {
        var effect = world.CreateTemplate("PanelEffectAddPoint");
        var rect = effect.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 44f);
        var text = effect.CreateChild("TextXPoint");
        text.AddComponent<RectTransform>().Stretch();
        var label = text.AddComponent<Label>();
        label.FontSize = 32;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = new Zorvik.Engine.Rendering.Color(1f, 0.85f, 0.3f);
        label.RaycastTarget = false;
        label.Effect = TextEffect.OverWorld;
        effect.AddComponent<FloatUp>();
        return effect;
    }
}
