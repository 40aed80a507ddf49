using Platform.Timing;

namespace Platform.Scenes;

/// <summary>A pending scene load; done once the new scene is built and its objects have awoken.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    internal void Finish() => Complete();
}
