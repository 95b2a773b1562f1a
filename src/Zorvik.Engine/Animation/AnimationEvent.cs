namespace Zorvik.Engine.Animation;

/// <summary>A call made when a clip's time passes <paramref name="Time"/>: the operation of that name on the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, object? Argument = null);
