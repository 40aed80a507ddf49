using Casino.Core.Popups;

namespace Casino.Login;

/// <summary>The panels of the tutorial scene's game popup list, by index.</summary>
internal static class TutorialPopUps
{
    public static PopUpPanel? BuildPanel(PopUpBuilder builder, PopUpEntry entry) => entry.index switch
    {
        WelcomePanelScript.PopUpIndex => WelcomePanelScript.Build(builder, entry),
        TutorialCompletePanelScript.PopUpIndex => TutorialCompletePanelScript.Build(builder, entry),
        _ => null,
    };
}
