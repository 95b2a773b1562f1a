using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Game.state;

/// <summary>Templates and sounds the resource components register when the main scene is created.</summary>
public static partial class Modules
{
    /// <summary>Highest coin pitch of a streak.</summary>
    public const float maxPitchCoin = 0.95f;
    /// <summary>Coin pitch at the start of a streak.</summary>
    public const float minPitchCoin = 0.75f;
    /// <summary>Pitch step per coin of a streak.</summary>
    public const float numChangePith = 0.04f;

    /// <summary>Hero templates; each carries a hero controller whose id is the hero code.</summary>
    public static List<GameObject> listHeroUse;
    /// <summary>Board templates; each carries a board controller whose id is the board code.</summary>
    public static List<GameObject> listSkisUse;
    /// <summary>The pool of sound sources of one-shot sounds (<see cref="PlayAudioClipFree"/>).</summary>
    public static List<AudioSource> audioSource;

    public static AudioClip? audioBackgrond;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    /// <summary>The chaser's call when a run starts.</summary>
    public static AudioClip? audioPoStart;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRefuse;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;
    /// <summary>Registered; nothing plays it.</summary>
    public static AudioClip? audioRoadBonus;
    /// <summary>Registered; nothing plays it.</summary>
    public static AudioClip? audioSurprise;
    /// <summary>Registered; nothing plays it.</summary>
    public static AudioClip? audioEatBonusBox;

    /// <summary>Pitch of the last coin sound; the run reset puts it back to <see cref="maxPitchCoin"/>.</summary>
    public static float pitchCoin;
    /// <summary>Game time of the last coin sound of the streak; 0 before the first one of a run.</summary>
    public static float oldTime;
    private static float oldTimePlayCoin;

    private static void DefaultResources()
    {
        listHeroUse = [];
        listSkisUse = [];
        audioSource = [];
        audioBackgrond = audioButton = audioTapPlay = audioPoStart = audioOpenBox = null;
        audioSwipeMove = audioSwipeUp = audioSwipeDown = null;
        audioUpSkis = audioRocket = audioCable = audioTrapoline = null;
        audioBrokenGlass = audioParReborn = audioParColSkis = audioShowMessage = audioRefuse = audioBonusText = null;
        audioCollider = audioColliderDie = audioPoNear = audioPoFar = null;
        audioRoadBonus = audioSurprise = audioEatBonusBox = null;
        pitchCoin = maxPitchCoin;
        oldTime = 0f;
        oldTimePlayCoin = 0f;
    }
}
