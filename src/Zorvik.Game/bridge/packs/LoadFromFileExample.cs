using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.packs;

/// <summary>
/// A start-up step that takes the content packs the channel names: it asks for their locations, checks
/// and takes each in turn while the bar fills, then opens <see cref="sceneName"/>. A pack that fails its
/// checks stops the loading there, with the reason in the log.
/// </summary>
public sealed class LoadFromFileExample : Component
{
    private const float barStep = 0.05f;
    private const float barTickSeconds = 0.01f;

    public List<string> PathArr = [];
    public string sceneName = "";
    public Image? LodingImage;

    /// <summary>
    /// As a step of the game's start-up the scene must open whatever the packs do: with no pack it opens at
    /// once, and a refused pack ends the loading (the packs after it are not taken) but still opens it.
    /// Off, an empty answer leaves the loader idle and a refused pack leaves the scene as it is.
    /// </summary>
    public bool startUpStep;

    protected override void Start()
    {
        Log.Info("加载AB包");
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> paths) =>
        {
            if (paths.Count == 0)
            {
                if (startUpStep)
                    StartGame();
                return;
            }
            PathArr = paths;
            StartCoroutine(LoadScene(StartGame));
        });
    }

    public void StartGame()
    {
        Log.Info("AB包加载完成");
        World.Scenes.LoadScene(sceneName);
    }

    public IEnumerator LoadScene(Action onDownloadComplete)
    {
        while (!ContentPacks.ready)
            yield return null;
        for (int num = 1; num <= PathArr.Count; num++)
        {
            StartCoroutine(ImageUpdate(num, PathArr.Count));
            string path = PathArr[num - 1];
            if (path.Length == 0)
                continue;
            while (!ContentPacks.ready)
            {
                Log.Warn("加载失败");
                yield return null;
            }
            var load = ContentPacks.Load(path);
            // A pack is taken in the frame it is read; the next one waits for the frame after, so the
            // bar is seen moving between packs.
            yield return null;
            if (load.error is not null)
            {
                Log.Error(load.error);
                if (startUpStep)
                    StartGame();
                yield break;
            }
        }
        onDownloadComplete();
    }

    public IEnumerator ImageUpdate(int num, int max)
    {
        float value = 0f;
        float target = max == 0 ? 0f : num / (float)max;
        Log.Info(num + " " + max + " " + target);
        while (value <= target)
        {
            yield return new WaitForSeconds(barTickSeconds);
            value += barStep;
            if (LodingImage)
                LodingImage.FillAmount = value;
        }
    }
}
