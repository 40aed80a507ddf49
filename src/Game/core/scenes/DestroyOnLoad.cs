using Platform.Objects;

namespace Casino.Core.Scenes;

/// <summary>Destroys its object as soon as it is created: for objects that exist only while a scene is being put together.</summary>
public sealed class DestroyOnLoad : Behaviour
{
    protected override void Awake() => Engine.Destroy(GameObject);
}
