using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.economy;

/// <summary>
/// A small 3D stage drawn into a picture of its own: a camera looking at the stage's origin renders into
/// a render texture that an interface image shows. The pages put their live models (thumbnails, the
/// mystery box, the hero riding in) on stages placed far from the track, so the run's camera never sees them.
/// </summary>
public sealed class PreviewStage : Component
{
    public Camera? stageCamera;
    public RenderTexture? picture;

    /// <summary>The picture as a sprite for an interface image.</summary>
    public Sprite? sprite { get; private set; }

    /// <summary>A stage at <paramref name="localPosition"/> under <paramref name="parent"/>, seen from
    /// <paramref name="viewFrom"/> (relative to the stage) into a <paramref name="pixels"/>-square picture.</summary>
    public static PreviewStage Create(Transform parent, string name, Vector3 localPosition, Vector3 viewFrom, int pixels, Color background)
    {
        var world = parent.GameObject.World;
        var stageObject = world.CreateObject(name, parent);
        stageObject.Transform.LocalPosition = localPosition;
        var stage = stageObject.AddComponent<PreviewStage>();
        var eye = world.CreateObject("StageCamera", stageObject.Transform);
        eye.Transform.LocalPosition = viewFrom;
        eye.Transform.LocalRotation = Euler.LookRotation(-viewFrom, Vector3.UnitY);
        stage.picture = new RenderTexture(pixels, pixels) { Name = name };
        stage.stageCamera = eye.AddComponent<Camera>();
        stage.stageCamera.TargetTexture = stage.picture;
        stage.stageCamera.ClearColor = background;
        stage.stageCamera.FieldOfView = 32f;
        stage.stageCamera.FarClip = 40f;
        stage.sprite = Sprite.Create(stage.picture);
        return stage;
    }

    /// <summary>Shows the stage's picture on <paramref name="image"/>.</summary>
    public void ShowOn(Image image)
    {
        image.Sprite = sprite;
        image.Color = Color.White;
    }
}
