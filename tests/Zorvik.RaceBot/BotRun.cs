using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.RaceBot;

/// <summary>
/// Stands in for the main page while the playable run is elsewhere: a race start begins a run whose score and
/// coins grow with time, and the run ends with a fatal crash after <see cref="crashAfterSeconds"/>, reported
/// to the room manager as the hero reports one.
/// </summary>
public sealed class BotRun : Component
{
    public float crashAfterSeconds = float.PositiveInfinity;
    public bool running;
    public int resets;
    private float runTime;

    public void ClickPlayGame(bool playAudio)
    {
        _ = playAudio;
        Modules.statusGame = StatusGame.play;
        Modules.scorePlayer = 0f;
        Modules.coinPlayer = 0;
        runTime = 0f;
        running = true;
    }

    public void ResetGame()
    {
        resets++;
        Modules.statusGame = StatusGame.menu;
        running = false;
    }

    protected override void Update()
    {
        if (!running || Modules.statusGame != StatusGame.play)
            return;
        runTime += Time.DeltaTime;
        Modules.scorePlayer += Time.DeltaTime * 100f;
        if ((int)(runTime * 2f) > Modules.coinPlayer)
            Modules.coinPlayer++;
        if (runTime >= crashAfterSeconds)
        {
            Modules.statusGame = StatusGame.over;
            running = false;
            Modules.networkManager?.SendMessage("SendRunEnded", "crash");
        }
    }
}
