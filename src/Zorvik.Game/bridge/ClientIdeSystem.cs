using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.bridge;

/// <summary>
/// The one way out of the game to the channel layer. Every form ends in one call of a named channel
/// method with one string; the forms with a callback leave it with <see cref="ClientIdeMessage"/>, which
/// calls it when the channel answers.
/// </summary>
public static class ClientIdeSystem
{
    private const string plainColour = "#005aff";
    private const string callbackColour = "#fbff00";

    /// <summary>The channel layer calls go to; the host installs it before the first scene.</summary>
    public static INativeChannel? native { get; private set; }

    public static void UseNative(INativeChannel? channel) => native = channel;

    public static void Control(string name) => Send(name, "", plainColour);

    public static void Control(string name, string parameter) => Send(name, parameter, plainColour);

    public static void Control(string name, int index) =>
        Send(name, index.ToString(System.Globalization.CultureInfo.InvariantCulture), plainColour);

    public static void Control(string name, bool test) => Send(Named(name, test), "", plainColour);

    public static void Control(string name, string parameter, bool test) => Send(Named(name, test), parameter, plainColour);

    /// <summary>Only a rewarded video answers with a result; any other call's callback is dropped uncalled.</summary>
    public static void Control(string name, string parameter, Action<bool> callback) =>
        Control(name, parameter, false, callback);

    public static void Control(string name, string parameter, bool test, Action<bool> callback)
    {
        string final = Named(name, test);
        Log.Info(Line(final, " , parame: " + parameter, callbackColour));
        if (final is ClientIde.Video or ClientIde.TestVideo && Receiver(final) is { } receiver)
            receiver.Action = callback;
        ClientCell(final, parameter);
    }

    /// <summary>Asks for the privacy-policy text; it arrives through <see cref="ClientIdeMessage.callYSVal"/>.</summary>
    public static void Control(string name, Action<string> callback)
    {
        Log.Info(Line(name, " , parame: 隐私政策内容", callbackColour));
        if (Receiver(name) is { } receiver)
            receiver.ActionString = callback;
        ClientCell(name, "");
    }

    /// <summary>Asks for the content-pack locations; they arrive through <see cref="ClientIdeMessage.callAbPath"/>.</summary>
    public static void Control(string name, Action<List<string>> callback)
    {
        Log.Info(Line(name, " , parame: ", callbackColour));
        if (Receiver(name) is { } receiver)
            receiver.ActionAb = callback;
        ClientCell(name, "");
    }

    public static void Control(string name, Action<ChannelObj> callback) => Control(name, "", callback);

    /// <summary>Asks for the channel record; each such request is served by one answer of its own.</summary>
    public static void Control(string name, string parameter, Action<ChannelObj> callback)
    {
        Log.Info(Line(name, " , parame: " + parameter, callbackColour));
        Receiver(name)?.ActionCh.Add(callback);
        ClientCell(name, parameter);
    }

    private static string Named(string name, bool test) => test ? ClientIde.TestPrefix + name : name;

    private static void Send(string name, string parameter, string colour)
    {
        Log.Info(Line(name, " , parame: " + parameter, colour));
        ClientCell(name, parameter);
    }

    private static string Line(string name, string parameterPart, string colour) =>
        "<color=" + colour + "> ============== Cell: " + name + parameterPart + " ============ </color>";

    private static ClientIdeMessage? Receiver(string name)
    {
        var receiver = ClientIdeMessage.Instance;
        if (receiver)
            return receiver;
        Log.Warn($"No receiver of channel answers exists yet; the callback of \"{name}\" is dropped");
        return null;
    }

    /// <summary>The native call itself.</summary>
    private static void ClientCell(string name, string parameter)
    {
        if (native is null)
        {
            Log.Warn($"No channel layer is installed; \"{name}\" goes unanswered");
            return;
        }
        native.Call(name, parameter);
    }
}
