using Zorvik.Engine.Input;

namespace Zorvik.Engine.Hosting;

/// <summary>Fills the world's input state once per frame, before the frame runs.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
