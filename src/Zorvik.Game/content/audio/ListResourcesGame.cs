using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Game.content.economy;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.content.audio;

/// <summary>Registers the game's sounds, a pool of sound sources for one-shot effects and the icons of the
/// in-run display when the main scene is created.</summary>
public sealed class ListResourcesGame : Component
{
    public int sourceCount = 8;

    protected override void Awake()
    {
        Modules.audioSource = [];
        for (int i = 0; i < sourceCount; i++) Modules.audioSource.Add(GameObject.CreateChild("AudioSource" + i).AddComponent<AudioSource>());
        var sounds = GameSounds.shared;
        Modules.audioBackgrond = sounds.music;
        Modules.audioButton = sounds.button;
        Modules.audioTapPlay = sounds.tapPlay;
        Modules.audioPoStart = sounds.chaserCall;
        Modules.audioSwipeMove = sounds.swipeMove;
        Modules.audioSwipeUp = sounds.swipeUp;
        Modules.audioSwipeDown = sounds.swipeDown;
        Modules.audioUpSkis = sounds.boardOn;
        Modules.audioShowMessage = sounds.showMessage;
        Modules.audioRefuse = sounds.refuse;
        Modules.audioCollider = sounds.stumble;
        Modules.audioColliderDie = sounds.crash;
        Modules.audioBrokenGlass = sounds.brokenGlass;
        Modules.audioParColSkis = sounds.boardSave;
        Modules.audioPoNear = sounds.chaserNear;
        Modules.audioPoFar = sounds.chaserFar;
        Modules.audioBonusText = sounds.bonusText;
        Modules.audioParReborn = sounds.reborn;
        var flights = PowerUpSounds.shared;
        Modules.audioRocket = flights.rocket;
        Modules.audioCable = flights.cable;
        Modules.audioTrapoline = flights.trampoline;
        // The countdown panels and buy buttons show the pictures the shop sells them with.
        Modules.listIconItem = PowerUpKind.timed.Select(kind => kind.icon!()).ToList();
        Modules.iconHeadStart = ShopIcons.headStart;
        Modules.iconScoreBooster = ShopIcons.scoreBooster;
    }
}
