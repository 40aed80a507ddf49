using Platform.Hosting;
using Platform.Objects;

namespace Casino.Core.Scenes;

/// <summary>The full-screen picture behind a scene, on a canvas below the world and every popup.</summary>
internal static class SceneBackdrop
{
    /// <summary>Behind the slot room's world camera (depth 0) and the popups.</summary>
    public const int SortOrder = -100;

    public static GameObject Create(Engine engine, string name, string spritePath)
    {
        var root = engine.CreateObject(name);
        SceneUi.AddCanvas(root, SortOrder);
        SceneUi.AddImage(root, "Backdrop", spritePath).RaycastTarget = false;
        return root;
    }
}
