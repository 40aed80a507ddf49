using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Login;

/// <summary>Game popup 0 of the tutorial: greets the player when the tutorial starts; OK closes it.</summary>
public sealed class WelcomePanelScript : PopUpPanel
{
    public const int PopUpIndex = 0;

    private const string TitleText = "WELCOME";
    private const string BodyText = "Play a few rounds on practice chips to learn the game. Tap SPIN to start!";

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (GamePopUpManager.instance is not null) GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, false, -1);
    }

    /// <summary>The layout: title, greeting and OK.</summary>
    internal static WelcomePanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<WelcomePanelScript>(entry, new Vector2(1000, 520));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
