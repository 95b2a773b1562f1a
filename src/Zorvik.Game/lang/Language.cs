namespace Zorvik.Game.lang;

/// <summary>The two languages of the texts that carry their own Chinese and English (the station signs).</summary>
public enum Language
{
    English = 0,
    Chinese = 1,
}
