using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.pause;

/// <summary>The resume count-down box: "start in" and one number that counts itself down (<see cref="UpdateCountTime"/>).</summary>
public sealed class MessageTimeCount : Component
{
    /// <summary>The number template, handed over by the pause box before each count.</summary>
    public GameObject? effectTimeShow;
    public Vector3 pointShow = new(0f, -35f, 0f);
    public int numberBegin = 3;
    public Label? textStartIn;

    public void StartCount()
    {
        Modules.SetLabel(textStartIn, Words.Of(AllLanguages.playStartIn));
        if (!effectTimeShow) return;
        var number = World.Instantiate(effectTimeShow, Transform);
        number.Transform.LocalPosition = pointShow;
        number.Transform.LocalRotation = Quaternion.Identity;
        var count = number.GetComponent<UpdateCountTime>();
        if (!count) return;
        count.parentMe = GameObject;
        count.timeBegin = numberBegin;
    }
}
