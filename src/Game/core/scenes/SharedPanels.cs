using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;

namespace Casino.Core.Scenes;

/// <summary>
/// The shared panels of <see cref="LoadScene"/>: hidden full-screen panels on one canvas between
/// the popups and the overlay layer, shown and hidden by switching them on and off. Each has a
/// "BGImage" that dims the screen, and most a "MainPopUp" body with "TitleText", "MessageText"
/// and named buttons; the features that own a panel's behaviour wire its buttons.
/// </summary>
internal sealed class SharedPanels
{
    private readonly GameObject _canvas;
    private readonly PanelSettings _art;

    private SharedPanels(GameObject canvas, PanelSettings art)
    {
        _canvas = canvas;
        _art = art;
    }

    public static SharedPanels On(GameObject owner, PanelSettings art)
    {
        var canvas = owner.AddChild("SharedPanels");
        SceneUi.AddCanvas(canvas, art.SortOrder);
        return new SharedPanels(canvas, art);
    }

    /// <summary>A popup panel: dimmed screen, body with a title, a message and the buttons (name, label) left to right.</summary>
    public GameObject Popup(string name, string title, string message, params (string Name, string Label)[] buttons)
    {
        var panel = Panel(name);
        var body = SceneUi.AddImage(panel, "MainPopUp", _art.Frame, new Vector2(960, 600)).GameObject;
        SceneUi.AddText(body, "TitleText", title, 48, new Vector2(800, 90), new Vector2(0, 248));
        SceneUi.AddText(body, "MessageText", message, 40, new Vector2(820, 260), new Vector2(0, 30));
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) / 2f) * 360f;
            SceneUi.AddButton(body, buttons[i].Name, buttons[i].Label, _art.Button, new Vector2(x, -200));
        }
        return panel;
    }

    /// <summary>A full-screen notice without a body: the dimmed screen and one line in the middle.</summary>
    public GameObject Notice(string name, string message)
    {
        var panel = Panel(name);
        SceneUi.AddText(panel, "MessageText", message, 56, new Vector2(1200, 120));
        return panel;
    }

    private GameObject Panel(string name)
    {
        var rect = _canvas.AddUiChild(name);
        rect.StretchToParent();
        var panel = rect.GameObject;
        var dim = SceneUi.AddImage(panel, "BGImage", _art.Dim);
        dim.Color = Color.Black.WithAlpha(0.6f);
        panel.SetActive(false);
        return panel;
    }
}
