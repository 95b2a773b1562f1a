namespace Zorvik.Game.lang;

/// <summary>The two languages of the panels that carry their own texts (privacy, exit and ad panels).</summary>
public enum Language
{
    English = 0,
    Chinese = 1,
}
