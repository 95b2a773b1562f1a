using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.celebration;

namespace Zorvik.Game.content.ui;

/// <summary>Puts a celebration on an interface: a confetti layer over the whole of <c>screen</c>, built last
/// so that it is drawn over everything else there, and the celebration that fires it.</summary>
internal static class CelebrationLayer
{
    public static Celebration Add(GameObject screen, GameObject owner, AudioClip sound, List<Celebration.Burst> bursts)
    {
        var layer = Ui.Fill(screen, "Confetti");
        var celebration = owner.AddComponent<Celebration>();
        celebration.confetti = layer.GameObject.AddComponent<Confetti>();
        celebration.sound = sound;
        celebration.bursts = bursts;
        return celebration;
    }
}
