using Platform.Objects;

namespace Platform.UI.Layout;

/// <summary>
/// Runs layout groups and size fitters under every enabled root canvas, in the layout phase:
/// widths first (sizes gathered from the leaves up, then set from the root down), then heights the
/// same way, so a text's height can follow the width its group gave it. On one object the size
/// fitter runs before the group, so the group lays out in the fitted rectangle.
/// </summary>
public sealed class LayoutSystem
{
    private readonly UiSystem _ui;
    private readonly List<Behaviour> _controllers = new();

    internal LayoutSystem(UiSystem ui) => _ui = ui;

    public void Run()
    {
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled && canvases[i].IsRoot) Collect(canvases[i].GameObject);
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = _controllers.Count - 1; i >= 0; i--)
                if (_controllers[i] is LayoutGroup group) group.Calculate(axis);
            foreach (var controller in _controllers)
            {
                if (controller is LayoutGroup group) group.Arrange(axis);
                else ((ContentSizeFitter)controller).Arrange(axis);
            }
        }
        _controllers.Clear();
    }

    private void Collect(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { Enabled: true, IsAlive: true } fitter) _controllers.Add(fitter);
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { Enabled: true, IsAlive: true } group) _controllers.Add(group);
        var children = go.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
