using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Plays a <see cref="PlayScript"/> as the game's only input, one frame at a time, so a scripted session
/// goes the same way on every machine (the host steps a fixed time per frame while a script runs). What the
/// frame asks of the host (a picture, the end) is read after each poll.
/// </summary>
public sealed class ScriptPlayer(PlayScript script, World world, float frameTime) : IInputSource
{
    private const int SwipeFrames = 4;
    private const float SwipeReach = 0.25f;

    private readonly ScriptedInput _input = new();
    private int _next;
    private float _sinceLast;

    /// <summary>The picture to save once this frame is drawn, if a step asked for one.</summary>
    public string? ShotDue { get; private set; }

    /// <summary>The script ended the program, or ran to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the script could not go on (an object it presses never showed), or none.</summary>
    public string? Failure { get; private set; }

    /// <summary>Sets the window size the script's positions are measured against.</summary>
    public void SetScreenSize(int width, int height)
    {
        _input.Width = width;
        _input.Height = height;
    }

    public void Poll(InputState state)
    {
        ShotDue = null;
        _sinceLast += frameTime;
        while (!Finished && _next < script.Steps.Count && _sinceLast >= script.Steps[_next].Delay)
        {
            if (!Run(script.Steps[_next].Command)) break;
            _next++;
            _sinceLast = 0f;
            if (ShotDue != null) break;
        }

        if (_next >= script.Steps.Count && ShotDue == null) Finished = true;
        _input.Poll(state);
    }

    /// <summary>Starts a step on this frame; false when it must wait for a later one.</summary>
    private bool Run(ScriptCommand command)
    {
        var frame = _input.Frame;
        var size = new Vector2(_input.Width, _input.Height);
        switch (command)
        {
            case ScriptCommand.Wait:
                return true;
            case ScriptCommand.Quit:
                Finished = true;
                return true;
            case ScriptCommand.Shot shot:
                ShotDue = shot.File;
                return true;
            case ScriptCommand.PressKey key:
                _input.Tap(frame, key.Key);
                return true;
            case ScriptCommand.Tap tap:
                _input.Click(frame, new Vector2(tap.X * size.X, (1f - tap.Y) * size.Y));
                return true;
            case ScriptCommand.Swipe swipe:
                var middle = size * 0.5f;
                var reach = Math.Min(size.X, size.Y) * SwipeReach;
                var to = swipe.Direction switch
                {
                    SwipeDirection.Left => middle - new Vector2(reach, 0f),
                    SwipeDirection.Right => middle + new Vector2(reach, 0f),
                    SwipeDirection.Up => middle + new Vector2(0f, reach),
                    _ => middle - new Vector2(0f, reach),
                };
                _input.Drag(frame, middle, to, SwipeFrames);
                return true;
            case ScriptCommand.Press press:
                if (world.Find(press.ObjectName)?.GetComponent<RectTransform>() is { } rect)
                {
                    _input.Click(frame, rect.GetScreenRect().Center);
                    return true;
                }

                if (_sinceLast >= script.Steps[_next].Delay + PlayScript.PressTimeout)
                {
                    Failure = $"the script waited {PlayScript.PressTimeout:0} s for \"{press.ObjectName}\", which never showed";
                    Finished = true;
                }

                return false;
            default:
                throw new InvalidOperationException($"No player for {command}.");
        }
    }
}
