/*
 * Builds the room chat popup in code and wires it to the handlers of ChatPanelManagement. Build
 * makes the panel and title first, then the line list, the input, the buttons and last the hidden
 * panel of canned lines. List makes the frame, clipped viewport and empty content for both lists
 * and returns the component that fills them. Its caller must store the view and content in that
 * component, whose populate method uses both.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Chat;

/// <summary>The chat's layout: the line list, the input along the bottom, the canned-lines button and panel, close.</summary>
public sealed partial class ChatPanelManagement
{
    /// <summary>
    /// Limits typing through the input field only; SendLine does not check the length, so a canned
    /// line may be longer. The line list counts 52 characters to a line, so a full input takes (200
    /// + 51) / 52 = 4 lines there.
    /// </summary>
    public const int CharacterLimit = 200;
    private static readonly Vector2 BodySize = new(1300, 900);

    internal static ChatPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ChatPanelManagement>(entry, BodySize);
        builder.Title(panel, "ROOM CHAT");
        var body = panel.MainPopUp.GameObject;
        var library = builder.Library;
        panel.ChatList = List<ChatHolderScrolling>(body, "ChatList", new Vector2(0, 40), new Vector2(1180, 600), library, out var listView, out var listContent);
        (panel.ChatList.scrollView, panel.ChatList.ScrollContent) = (listView, listContent);
        panel.MessageInput = Input(body, library);
        // A change only stores the text in InputMessage; sending hangs on the end of editing,
        // wired next.
        panel.MessageInput.OnValueChanged.AddListener(panel.FunctionToOnMessage_Edit);
        panel.MessageInput.OnEndEdit.AddListener(panel.FunctionToOnEndMessage_Edit);
        SocialButtons.Small(panel.MainPopUp, "TemplateButton", "QUICK", new Vector2(500, -350), library, panel.TemplateBtn_Event, 170);
        SocialButtons.Close(panel.MainPopUp, library, panel.FunctionToClose);
        panel.Template_Panel = TemplatePanel(body, panel, library);
        return panel;
    }

    private static T List<T>(GameObject parent, string name, Vector2 at, Vector2 size, ResourceLibrary library, out ScrollRect view, out RectTransform content)
        where T : Behaviour, new()
    {
        var frame = parent.AddUiChild(name);
        (frame.AnchoredPosition, frame.SizeDelta) = (at, size);
        var back = frame.GameObject.AddComponent<Image>();
        back.Sprite = library.LoadSprite("Sprites/input_field");
        (back.Type, back.Color) = (ImageType.Sliced, new Color(0.1f, 0.04f, 0.16f, 0.85f));
        var viewport = frame.GameObject.AddUiChild("Viewport").StretchToParent();
        viewport.GameObject.AddComponent<RectMask>();
        content = viewport.GameObject.AddUiChild("Content");
        // Anchors and pivot sit on the viewport's top edge, so the content grows downwards when a
        // list sets its height, and rows are placed at negative y.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        // With the anchors stretched sideways, a width of 0 means as wide as the viewport; the
        // height stays 0 until the list is populated.
        content.SizeDelta = Vector2.Zero;
        view = frame.GameObject.AddComponent<ScrollRect>();
        (view.Content, view.Viewport, view.Horizontal) = (content, viewport, false);
        return frame.GameObject.AddComponent<T>();
    }

    private static InputField Input(GameObject body, ResourceLibrary library)
    {
        var plate = body.AddUiChild("MessageInput");
        (plate.AnchoredPosition, plate.SizeDelta) = (new Vector2(-90, -350), new Vector2(1000, 90));
        var image = plate.GameObject.AddComponent<Image>();
        (image.Sprite, image.Type) = (library.LoadSprite("Sprites/input_field"), ImageType.Sliced);
        var field = plate.GameObject.AddComponent<InputField>();
        var text = TextIn(plate, "Text", "", Color.White);
        var hint = TextIn(plate, "Placeholder", "Say something to the table...", Color.White.WithAlpha(0.45f));
        (field.TextComponent, field.Placeholder, field.CharacterLimit) = (text, hint, CharacterLimit);
        return field;
    }

    private static Text TextIn(RectTransform plate, string name, string value, Color color)
    {
        var rect = plate.GameObject.AddUiChild(name).StretchToParent();
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(28, 8), new Vector2(-28, -8));
        var text = rect.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.Color, text.RaycastTarget) = (value, 34, TextAnchor.MiddleLeft, color, false);
        // Keeps the text on one line instead of wrapping it inside the 90-unit-high plate.
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        return text;
    }

    private static GameObject TemplatePanel(GameObject body, ChatPanelManagement panel, ResourceLibrary library)
    {
        // Shares its right edge with the line list, 380 + 420 / 2 = 1180 / 2 = 590, so while open
        // it covers the right part of the chat lines.
        panel.TemplateList = List<TemplateHolderScrolling>(body, "Template_Panel", new Vector2(380, 40), new Vector2(420, 600), library, out var view, out var content);
        (panel.TemplateList.scrollView, panel.TemplateList.ScrollContent, panel.TemplateList.Chat) = (view, content, panel);
        // Starts hidden; TemplateBtn_Event toggles it and populates the list once it is showing.
        panel.TemplateList.GameObject.SetActive(false);
        return panel.TemplateList.GameObject;
    }
}
