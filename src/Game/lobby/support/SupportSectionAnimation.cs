using Casino.Core.Popups;

namespace Casino.Lobby;

/// <summary>
/// Common popup 30, the support centre: the panel that fades in and out (indexed closes only, so
/// the settings menu under it stays). Its body holds <see cref="SupportSystemManagement"/> and
/// the four views it switches between.
/// </summary>
public sealed partial class SupportSectionAnimation : PopUpPanel
{
    public const int PopUpIndex = 30;

    public static SupportSectionAnimation? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);
}
