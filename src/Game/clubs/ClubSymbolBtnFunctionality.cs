/*
 * Runs the badge picker, which serves both the create and the edit form. On its first enabling it
 * stores a starting badge name in the form in use, and each enabling fades it in. A tap goes
 * through ClubSymbolBtnClick, which tells the badge buttons through a static delegate and then
 * writes name and sprite to the form. Confirming merely fades the popup out and deactivates it,
 * because the tap has already stored the choice.
 */
using System.Collections;
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The badge picker of the create and edit forms: a tap ticks one badge and shows it in the open form.</summary>
public sealed class ClubSymbolBtnFunctionality : Behaviour
{
    public delegate void AvatarClicked(string name);

    private const float FadeTime = 0.4f;
    private const float BackgroundAlpha = 232f / 255f;

    public static ClubSymbolBtnFunctionality? Instance;

    /// <summary>Every enabled badge button listens.</summary>
    public static AvatarClicked? mClubSymbolClicked;

    public RectTransform MainPopUp = null!;
    public GameObject FirstImageObject = null!;
    public Image BGImage = null!;
    public string SelectedClubLogoSprite = "";
    /// <summary>
    /// Makes the starting value a one-time step, so reopening the picker does not overwrite an
    /// earlier pick.
    /// </summary>
    private bool _started;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable()
    {
        if (!_started) SetinitialValue();
        _started = true;
        StartCoroutine(Fade(BackgroundAlpha, 1, false));
    }

    /// <summary>
    /// Stores a name only; it changes neither a tick nor a form's image. Editing starts from the
    /// loaded club's symbol, creating from the name of the first badge object.
    /// </summary>
    public void SetinitialValue()
    {
        if (ClubNavigationManagement.Instance is not { } screen) return;
        if (screen.isEditClubBtnClicked && ClubEditScript.instance is { } edit)
            edit.SelectedClubSymbolImageName = Core.State.AppSpecficData.instance?.club_Details.data.club_symbol ?? edit.SelectedClubSymbolImageName;
        else screen.SelectedClubSymbolImageName = FirstImageObject.Name;
    }

    /// <summary>
    /// The button object's name is the badge name, so "Club3" leads to "Sprites/ClubLogos/Club3".
    /// With no badge button listening, the delegate is null and the tap is ignored.
    /// </summary>
    public void ClubSymbolBtnClick(GameObject Btn)
    {
        if (mClubSymbolClicked is null || ClubNavigationManagement.Instance is not { } screen) return;
        CommonPopUpsManager.PlayButtonTap();
        mClubSymbolClicked(Btn.Name);
        SelectedClubLogoSprite = ClubSprites.Badge(Btn.Name);
        if (screen.isEditClubBtnClicked && ClubEditScript.instance is { } edit)
        {
            edit.SelectedClubSymbolImageName = Btn.Name;
            ClubUi.SetSprite(edit.SelectedImageToSHowInEditClub, SelectedClubLogoSprite);
            return;
        }
        screen.SelectedClubSymbolImageName = Btn.Name;
        ClubUi.SetSprite(screen.SelectedImageToSHowInCreateClub, SelectedClubLogoSprite);
    }

    public void SelectButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        StartCoroutine(Fade(0, 0, true));
    }

    /// <summary>
    /// Blends linearly from the present alpha and scale, so a fade started midway continues without
    /// a jump. After 0.1 of the 0.4 seconds k is 0.25, a quarter of the way.
    /// </summary>
    private IEnumerator Fade(float alpha, float scale, bool closeAfter)
    {
        var (fromAlpha, fromScale) = (BGImage.Color.A, MainPopUp.LocalScale.X);
        for (var t = 0f; t < FadeTime; t += Engine.Time.DeltaTime)
        {
            var k = t / FadeTime;
            BGImage.Color = Color.White.WithAlpha(fromAlpha + (alpha - fromAlpha) * k);
            var s = fromScale + (scale - fromScale) * k;
            MainPopUp.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        // The loop ends before k is sure to reach 1, so the exact targets are set here, ahead of
        // the deactivation; the next opening then starts from zero.
        BGImage.Color = Color.White.WithAlpha(alpha);
        MainPopUp.LocalScale = new Vector3(scale, scale, 1);
        if (closeAfter) GameObject.SetActive(false);
    }
}

/// <summary>One badge button: its tick shows while its name is the one picked.</summary>
public sealed class ClubSymbolScript : Behaviour
{
    public GameObject TickImage = null!;

    /// <summary>
    /// Paired with the removal in OnDisable: the delegate is static and would otherwise keep
    /// calling disabled buttons.
    /// </summary>
    protected override void OnEnable() => ClubSymbolBtnFunctionality.mClubSymbolClicked += ClubSymbol_clicked;

    protected override void OnDisable() => ClubSymbolBtnFunctionality.mClubSymbolClicked -= ClubSymbol_clicked;

    public void ClubSymbol_clicked(string btnName) => TickImage.SetActive(btnName == GameObject.Name);
}
