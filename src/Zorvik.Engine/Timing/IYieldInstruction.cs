namespace Zorvik.Engine.Timing;

/// <summary>Something a routine can wait on; it is asked once per frame whether the routine must keep waiting.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting(GameTime time);
}
