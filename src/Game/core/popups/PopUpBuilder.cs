using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>
/// Builds popup panels by code under a manager's canvas: an inactive full-screen panel with its
/// index holder, a dimming "BGImage" and a framed "MainPopUp" body, plus the title, text and
/// button pieces the panels share. The frame's title band is the top 105 px of the body.
/// </summary>
public sealed class PopUpBuilder
{
    private const float TitleBand = 105f;

    private readonly GameObject _canvas;
    private readonly ResourceLibrary _library;
    private readonly PopUpArt _art;

    public PopUpBuilder(GameObject canvas, PopUpArt art)
    {
        _canvas = canvas;
        _library = canvas.Engine.GetService<ResourceLibrary>();
        _art = art;
    }

    /// <summary>Where the panels' sprites come from.</summary>
    public ResourceLibrary Library => _library;

    /// <summary>A panel named after its row, inactive, with the look of <paramref name="entry"/> and a body of <paramref name="bodySize"/>.</summary>
    public T Panel<T>(PopUpEntry entry, Vector2 bodySize) where T : PopUpPanel, new()
    {
        var root = _canvas.AddUiChild(entry.panel);
        root.GameObject.SetActive(false);
        root.StretchToParent();
        var background = AddImage(root, "BGImage", _art.dim);
        background.RectTransform.StretchToParent();
        var body = AddImage(root, "MainPopUp", _art.frame).RectTransform;
        body.SizeDelta = bodySize;
        root.GameObject.AddComponent<PopUpIndexFinder>().indexInPopUpsList = entry.index;
        var panel = root.GameObject.AddComponent<T>();
        panel.MainPopUp = body;
        panel.BGImage = background;
        panel.WideScreenScale = entry.WideScreenScale;
        panel.OtherScreenScale = entry.OtherScreenScale;
        panel.FinalAlphaLimit = entry.alpha;
        panel.Hears = entry.Hearing;
        return panel;
    }

    /// <summary>A panel without the fades (its own full-screen layout): inactive, named after its row, with its index holder.</summary>
    public RectTransform PlainPanel(PopUpEntry entry)
    {
        var root = _canvas.AddUiChild(entry.panel);
        root.GameObject.SetActive(false);
        root.StretchToParent();
        root.GameObject.AddComponent<PopUpIndexFinder>().indexInPopUpsList = entry.index;
        return root;
    }

    /// <summary>A title centred in the frame's band.</summary>
    public Text Title(PopUpPanel panel, string value)
    {
        var text = AddText(panel.MainPopUp, "Title", value, 48);
        var rect = text.RectTransform;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-120, TitleBand);
        rect.AnchoredPosition = Vector2.Zero;
        return text;
    }

    /// <summary>A wrapped text filling the body between the band and the button row.</summary>
    public Text Message(PopUpPanel panel, string name, string value)
    {
        var text = AddText(panel.MainPopUp, name, value, 38);
        var rect = text.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(70, 160);
        rect.OffsetMax = new Vector2(-70, -TitleBand - 30);
        return text;
    }

    /// <summary>A button with <paramref name="label"/> at the bottom centre of the body.</summary>
    public Button BottomButton(PopUpPanel panel, string name, string label, Action onClick)
    {
        var image = AddImage(panel.MainPopUp, name, _art.button);
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(300, 100);
        rect.AnchoredPosition = new Vector2(0, 40);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        AddText(rect, "Label", label, 42).RectTransform.StretchToParent();
        return button;
    }

    private Image AddImage(RectTransform parent, string name, string spritePath)
    {
        var image = parent.GameObject.AddUiChild(name).GameObject.AddComponent<Image>();
        image.Sprite = _library.LoadSprite(spritePath);
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    private static Text AddText(RectTransform parent, string name, string value, float fontSize)
    {
        var text = parent.GameObject.AddUiChild(name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return text;
    }
}
