namespace Zorvik.Engine.Platform;

/// <summary>What the game asks of the machine it runs on. One implementation per host; tests use a fixed one.</summary>
public interface IDeviceServices
{
    /// <summary>A stable identifier of this installation (profile), the same on every launch.</summary>
    string DeviceUniqueIdentifier { get; }

    /// <summary>The system language as an English name, such as "English", "Russian" or "ChineseSimplified".</summary>
    string SystemLanguage { get; }

    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>Opens an address in the user's browser; returns false when it refused or could not.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts <paramref name="text"/> on the system clipboard; false when there is none to reach.</summary>
    bool CopyText(string text);

    /// <summary>Asks the host to end the program at the end of the current frame.</summary>
    void Quit();
}
