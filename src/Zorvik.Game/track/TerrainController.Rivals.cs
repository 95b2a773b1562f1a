using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

public sealed partial class TerrainController
{
    private const float rivalEffectSpacing = 0.2f;
    private const float rivalEffectLife = 1f;

    private long shownMissing = -1;
    private string shownRivalName = "";

    /// <summary>
    /// The rival panel: while the score is below the shown rival's, <see cref="textHighScore"/> counts the
    /// points still missing; once it is reached the passed effect plays and the panel moves on to the next
    /// rival (the second-to-last entry of <c>Modules.fbHighScore</c>, <c>fbNameEnemy</c>,
    /// <c>fbAvatarEnemy</c>), or hides when none is left. The lists' last entry is the rival shown. The
    /// next rival's picture is the placeholder <c>Modules.iconAvatarNull</c> until their avatar arrives.
    /// </summary>
    private void AdvanceRivalPanel()
    {
        List<float> scores = Modules.fbHighScore;
        if (scores.Count == 0)
            return;
        if (Modules.scorePlayer < Modules.totalScoreNow)
        {
            long missing = (long)Math.Round((double)(Modules.totalScoreNow - Modules.scorePlayer), MidpointRounding.ToEven);
            if (missing != shownMissing)
            {
                shownMissing = missing;
                textHighScore?.SetNumber(missing);
            }
            return;
        }
        GameObject? panel = Modules.panelHighScoreNow;
        Image? avatar = panel ? AvatarImage(panel) : null;
        CreateEffectAvatar(avatar?.Sprite, shownRivalName);
        if (scores.Count < 2)
        {
            if (panel)
                panel.SetActive(false);
        }
        else
        {
            int next = scores.Count - 2;
            shownRivalName = next < Modules.fbNameEnemy.Count ? Modules.fbNameEnemy[next].ToUpperInvariant() : "";
            if (panel)
                NameLabel(panel)?.SetText(shownRivalName);
            if (avatar is not null)
            {
                avatar.Sprite = Modules.iconAvatarNull;
                if (next < Modules.fbAvatarEnemy.Count)
                    LoadImage(Modules.fbAvatarEnemy[next]);
            }
            Modules.totalScoreNow = scores[next];
        }
        RemoveLast(scores);
        RemoveLast(Modules.fbNameEnemy);
        RemoveLast(Modules.fbAvatarEnemy);
    }

    private static void RemoveLast<T>(List<T> list)
    {
        if (list.Count > 0)
            list.RemoveAt(list.Count - 1);
    }

    private static ITrackText? NameLabel(GameObject panel) =>
        Modules.GetChildGameObject(panel, "TextHighScore")?.GetComponent<ITrackText>();

    private static Image? AvatarImage(GameObject panel) =>
        Modules.GetChildGameObject(panel, "Avatar")?.GetComponent<Image>();

    /// <summary>
    /// The effect of passing a rival: a copy of <see cref="effectAvatar"/> under
    /// <see cref="containEffectAvatar"/> with the rival's picture on its "Avatar" child and name on its
    /// "TextHighScore" child, gone after 1 s. At most one every 0.2 s; nothing without an effect template.
    /// </summary>
    public void CreateEffectAvatar(Sprite? newSprite, string newName)
    {
        float now = (float)Time.Time;
        if (now - oldTimeEffect < rivalEffectSpacing && oldTimeEffect > 0f)
            return;
        oldTimeEffect = now;
        if (!effectAvatar)
            return;
        GameObject effect = containEffectAvatar
            ? World.Instantiate(effectAvatar, containEffectAvatar.Transform)
            : World.Instantiate(effectAvatar);
        effect.SetActive(true);
        Image? picture = AvatarImage(effect);
        if (picture is not null)
            picture.Sprite = newSprite;
        NameLabel(effect)?.SetText(newName);
        Destroy(effect, rivalEffectLife);
    }

    /// <summary>
    /// Fetches the avatar at <paramref name="url"/> into the rival panel's "Avatar" picture (its lower-left
    /// 128 × 128 pixels at most). At most one download every 0.2 s; a failed download, the address "Null"
    /// or a picture that cannot be read leave the placeholder.
    /// </summary>
    public void LoadImage(string url)
    {
        float now = (float)Time.Time;
        if (now - oldTimeLoad < rivalEffectSpacing && oldTimeLoad > 0f)
            return;
        oldTimeLoad = now;
        Image? avatar = Modules.panelHighScoreNow ? AvatarImage(Modules.panelHighScoreNow) : null;
        if (avatar is not null)
            StartCoroutine(AvatarLoader.Load(World, url, -1, avatar, null));
    }

    /// <summary>The name the rival panel shows now; the run flow sets it when it first fills the panel.</summary>
    public void ShowRivalName(string name)
    {
        shownRivalName = name;
        if (Modules.panelHighScoreNow)
            NameLabel(Modules.panelHighScoreNow)?.SetText(name);
    }
}
