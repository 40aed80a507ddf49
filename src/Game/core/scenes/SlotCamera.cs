using System.Numerics;
using Platform.Hosting;
using Platform.World;

namespace Casino.Core.Scenes;

/// <summary>The main world camera of a scene that shows a slot machine (the slot room, the tutorial).</summary>
internal static class SlotCamera
{
    public static Camera Create(Engine engine, SceneSettings settings)
    {
        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0, 0, -10);
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = settings.SlotCameraSize;
        return camera;
    }
}
