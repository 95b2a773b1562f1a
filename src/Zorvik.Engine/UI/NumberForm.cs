namespace Zorvik.Engine.UI;

/// <summary>How a label's number (<see cref="Label.SetNumber"/>, <see cref="Label.SetClock"/>) reads.</summary>
public enum NumberForm
{
    /// <summary>Decimal digits, padded with leading zeros to the label's least number of them ("0086").</summary>
    Digits,

    /// <summary>Seconds as hours, minutes and seconds ("2:05:09", "27:00:00").</summary>
    Clock,
}
