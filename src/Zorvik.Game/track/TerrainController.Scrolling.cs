using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

public sealed partial class TerrainController
{
    private long shownScore = -1;

    /// <summary>Runs after every other component's frame update, so the hero has moved before the world does.</summary>
    protected override void LateUpdate()
    {
        StatusGame phase = Modules.statusGame;
        if (phase is StatusGame.play or StatusGame.bonusEffect)
        {
            if (listShowTerrain.Count == 0)
                return;
            float d = numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Time.DeltaTime;
            // The direction this frame's distance was run in: a lead-in that turns around while recycling
            // rolled backward all this frame, which scores nothing.
            bool forward = runFront >= 1;
            MoveRow(-runFront * d);
            if (forward) distanceRun += d;
            RecycleOnePassed();
            if (Modules.gameGuide != "YES" && forward)
            {
                Modules.scorePlayer += d * pointBySpeed * Modules.xPointPlayer;
                ShowScore();
                AdvanceRivalPanel();
            }
        }
        else if (phase == StatusGame.over && !Modules.runGameOverEffect)
        {
            KnockBack();
        }
    }

    private void MoveRow(float dz)
    {
        for (int i = 0; i < listShowTerrain.Count; i++)
        {
            Transform segment = listShowTerrain[i].Transform;
            Vector3 p = segment.LocalPosition;
            p.Z += dz;
            segment.LocalPosition = p;
        }
    }

    /// <summary>At most one segment a frame: the one whose far end has gone <see cref="destanShowMore"/>
    /// behind the origin (in a lead-in: once the rear of the row has come that close).</summary>
    private void RecycleOnePassed()
    {
        if (listShowTerrain.Count == 0)
            return;
        GameObject first = listShowTerrain[0];
        bool passed;
        if (runFront >= 1)
        {
            float length = first.GetComponent<TerrainInformation>()!.lengthTerrain;
            passed = first.Transform.LocalPosition.Z <= -0.5f * length - destanShowMore;
        }
        else
        {
            passed = listShowTerrain[^1].Transform.LocalPosition.Z >= -destanShowMore;
        }
        if (!passed)
            return;
        first.SetActive(false);
        listShowTerrain.RemoveAt(0);
        AddNewTerrain(true);
    }

    /// <summary>The score read-out, rewritten only when the shown number changes.</summary>
    private void ShowScore()
    {
        long score = (long)Math.Round((double)Modules.scorePlayer, MidpointRounding.ToEven);
        if (score == shownScore)
            return;
        shownScore = score;
        textScorePlay?.SetNumber(score, ScoreText.digits);
    }

    /// <summary>After a fatal crash the row slides back <see cref="distanEffect"/> in steps of
    /// <see cref="speedEffect"/> a frame, then stops and sets <c>Modules.runGameOverEffect</c>.</summary>
    private void KnockBack()
    {
        if (listShowTerrain.Count == 0)
            return;
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = listShowTerrain[0].Transform.LocalPosition.Z;
        }
        MoveRow(speedEffect);
        // The tolerance keeps float sums of the step from needing one step more than the distance asks.
        if (listShowTerrain[0].Transform.LocalPosition.Z - pointFirst >= distanEffect - 1e-3f)
            Modules.runGameOverEffect = true;
    }
}
