using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Game.content.scenes;

namespace Zorvik.Game.bridge.packs;

/// <summary>
/// The start-up step after the privacy gate: takes the content packs of the profile's packs folder while
/// a bar fills, then opens the loading scene, so the track pool is built with the packs' scenes in it.
/// </summary>
public static class ContentPacksScene
{
    public const string name = "Packs";

    public static SceneDefinition definition { get; } = new(name, Build);

    private static void Build(World world)
    {
        var owner = world.CreateObject("ContentPacks");
        var canvas = Panels.OverlayCanvas(owner, sortOrder: 0);
        var loader = owner.AddComponent<LoadFromFileExample>();
        loader.sceneName = LoadingScene.name;
        loader.startUpStep = true;

        var track = Panels.Panel(canvas.Transform, "Bar", new Vector2(600f, 28f), new Vector2(0f, -200f), Panels.quiet);
        var fill = Panels.Panel(track.Transform, "Fill", new Vector2(600f, 28f), Vector2.Zero, Panels.accent).GameObject.GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        loader.LodingImage = fill;
    }
}
