using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Demo;

/// <summary>Empties its filled image over <see cref="Seconds"/> and starts again, like a revive countdown.</summary>
public sealed class Countdown : Component
{
    public float Seconds { get; set; } = 5f;

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.FillAmount = 1f - (float)(Time.Time % Seconds / Seconds);
    }
}
