using System.Numerics;
using Casino.Lobby;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>The pieces the profile popups share: a tab panel on the right of the body, its captioned rows, a centred line.</summary>
internal static class ProfileLayout
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A tab panel to the right of the picture card.</summary>
    public static GameObject Tab(GameObject body, string name)
    {
        var tab = LobbyUi.Image(body, name, "Sprites/panel", Centre, new Vector2(210, -95), new Vector2(780, 540));
        tab.RaycastTarget = false;
        return tab.GameObject;
    }

    /// <summary>The picture card on the left of the body.</summary>
    public static GameObject Card(GameObject body)
    {
        var card = LobbyUi.Image(body, "PictureCard", "Sprites/panel", Centre, new Vector2(-400, -95), new Vector2(400, 540));
        card.RaycastTarget = false;
        return card.GameObject;
    }

    public static float RowY(int i) => 220 - i * 48;

    /// <summary>Row <paramref name="i"/> of a tab: its gold caption and, beside it, the value text named <paramref name="name"/>.</summary>
    public static Text Row(GameObject tab, string label, string name, int i)
    {
        var caption = LobbyUi.Text(tab, name + "Label", label, 26, Centre, new Vector2(-200, RowY(i)), new Vector2(300, 44));
        caption.Color = LobbyUi.GoldText;
        caption.Alignment = TextAnchor.MiddleLeft;
        var value = LobbyUi.Text(tab, name, "", 28, Centre, new Vector2(110, RowY(i)), new Vector2(320, 44));
        value.Alignment = TextAnchor.MiddleLeft;
        return value;
    }

    public static Text Line(GameObject parent, string name, float size, Vector2 at, Color color)
    {
        var text = LobbyUi.Text(parent, name, "", size, Centre, at, new Vector2(360, 44));
        text.Color = color;
        return text;
    }

    /// <summary>The tab buttons along the top of the body, centred.</summary>
    public static void Tabs(GameObject body, params (string Name, string Label, Action Click)[] tabs)
    {
        for (var i = 0; i < tabs.Length; i++)
            LobbyUi.LabelButton(body, tabs[i].Name, tabs[i].Label, "Sprites/button_gold", new Vector2(0.5f, 1),
                new Vector2((i - (tabs.Length - 1) / 2f) * 260, -170), new Vector2(240, 64), tabs[i].Click);
    }

    public static Button Close(GameObject body, Action onClick)
    {
        var close = LobbyUi.Image(body, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        var button = close.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
