using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// Puts the first rival of a run on the rival panel, on the main page beside the track. The rival list
/// arrives while the menu shows or early in the run; the first frame of play that finds it filled shows its
/// last entry (the nearest rival not yet beaten): name in upper case, the placeholder picture while the avatar
/// downloads, and <c>Modules.totalScoreNow</c> set to that rival's score. From then on the track moves the
/// panel on from rival to rival. Back on the menu the panel is hidden until the next run fills it again.
/// Runs before the track's late update, so the track never sees a run's lists without a shown rival.
/// </summary>
public sealed class RivalPanelStart : Component
{
    private TerrainController? track;
    private bool filled;

    /// <summary>The first rival of the present run was shown.</summary>
    public bool isFilled => filled;

    protected override void Awake() => track = GetComponent<TerrainController>();

    protected override void Update()
    {
        if (Modules.statusGame == StatusGame.menu)
        {
            if (filled || Modules.totalScoreNow != 0f)
                Clear();
            return;
        }
        if (filled || Modules.statusGame != StatusGame.play || Modules.fbHighScore.Count == 0)
            return;
        int last = Modules.fbHighScore.Count - 1;
        filled = true;
        Modules.totalScoreNow = Modules.fbHighScore[last];
        Modules.panelHighScoreNow?.SetActive(true);
        track?.ShowRivalName(last < Modules.fbNameEnemy.Count ? Modules.fbNameEnemy[last].ToUpperInvariant() : "");
        if (Modules.panelHighScoreNow is { } panel && Modules.GetChildGameObject(panel, "Avatar")?.GetComponent<Image>() is { } avatar)
            avatar.Sprite = Modules.iconAvatarNull;
        if (last < Modules.fbAvatarEnemy.Count)
            track?.LoadImage(Modules.fbAvatarEnemy[last]);
    }

    private void Clear()
    {
        filled = false;
        Modules.totalScoreNow = 0f;
        Modules.panelHighScoreNow?.SetActive(false);
    }
}
