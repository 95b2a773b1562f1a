using Zorvik.Engine.Core;

namespace Zorvik.Engine.Scenes;

/// <summary>
/// How to build a scene: the authored content as code. The builder creates the scene's objects in the world;
/// their components wake up together once the whole scene exists, so builders may wire references freely.
/// </summary>
public sealed record SceneDefinition(string Name, Action<World> Build);
