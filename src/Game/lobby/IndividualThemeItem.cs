using System.Collections;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Net.Realtime;
using Platform.Content;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// One theme tile. It shows the download icon while the theme's content is not on the device. A
/// tap downloads the content with a bar that follows the bytes received, or, once it is on the
/// device, chooses the theme and opens the bet options. A download that fails or stalls says so
/// on the tile and leaves it tappable again.
/// </summary>
public sealed class IndividualThemeItem : Behaviour
{
    public const string IconFolder = "Game_Icons/";
    public const string FailedText = "DOWNLOAD FAILED\nTAP TO TRY AGAIN";

    public int itemNumber;
    public slot_detail mslot_detail = new();
    public Text progress_Text = null!;
    public GameObject DownloadImage = null!;
    public Image SlotLoadingImage = null!;
    public GameObject SlotLoadingBaseImage = null!;
    public GameObject SlotLoadingInActiveImage = null!;
    public Image ThemeImage = null!;
    public Button ThemeButton = null!;
    /// <summary>What went wrong with the last download, over the tile; hidden until then.</summary>
    public Text Message_Text = null!;

    private IDownloadableContent Content => Engine.GetService<IDownloadableContent>();

    /// <summary>The theme's content key: its entry in the theme table, else its name.</summary>
    private string Key => AddressableUnits.Instance?.ThemeTable.GetValueOrDefault(mslot_detail.slot_name) ?? mslot_detail.slot_name;

    protected override void OnEnable()
    {
        DashboardManager.mSlotThemeEnableButton += SlotThemeEnable;
        DashboardManager.mSlotThemeDisableButton += SlotThemeDisable;
        ResetLook();
        DownloadImage.SetActive(true);
    }

    protected override void OnDisable()
    {
        DashboardManager.mSlotThemeEnableButton -= SlotThemeEnable;
        DashboardManager.mSlotThemeDisableButton -= SlotThemeDisable;
    }

    /// <summary>The list gives the tile its theme right after making it; the tile takes its name and picture at once.</summary>
    public void SetTheme(slot_detail theme)
    {
        mslot_detail = theme;
        AssignThemeSpecificData();
    }

    /// <summary>Names the tile after the theme and shows "Game_Icons/" + the theme's name (nothing when there is no such picture).</summary>
    public void AssignThemeSpecificData()
    {
        GameObject.Name = mslot_detail.slot_name;
        ThemeImage.Sprite = mslot_detail.slot_name.Length == 0 ? null : Engine.GetService<ResourceLibrary>().LoadSprite(IconFolder + mslot_detail.slot_name);
        ThemeImage.Enabled = ThemeImage.Sprite is not null;
    }

    public void SlotThemeEnable() => ThemeButton.Interactable = true;

    public void SlotThemeDisable() => ThemeButton.Interactable = false;

    /// <summary>The download icon shows while content is left to download, or while the answer is not known.</summary>
    public IEnumerator isCachedcheck()
    {
        var size = Content.GetDownloadSizeAsync(Key);
        yield return size;
        if (!GameObject.IsAlive) yield break;
        DownloadImage.SetActive(!size.Succeeded || size.Bytes > 0);
    }

    public void SlotThemeClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SocketSpecificData.instance is { } store) store.mslot_detail = mslot_detail;
        Engine.Log.Info(mslot_detail.slot_name);
        StartCoroutine(AssetLoderProgressCheck());
    }

    /// <summary>Downloads what is missing, with the bar following the bytes; content already on the device opens the bet options.</summary>
    public IEnumerator AssetLoderProgressCheck()
    {
        Engine.Log.Info("<color=purple>Assets downloading called...</color>");
        ResetLook();
        var size = Content.GetDownloadSizeAsync(Key);
        yield return size;
        Engine.Log.Info($"{mslot_detail.slot_name}: {size.Bytes} bytes to download");
        if (!size.Succeeded)
        {
            ShowFailure();
            yield break;
        }
        if (size.Bytes <= 0)
        {
            ThemeButton.Interactable = true;
            DownloadImage.SetActive(false);
            ThemeLoaded();
            yield break;
        }
        ShowLoading(true);
        ThemeButton.Interactable = false;
        var download = Content.DownloadDependenciesAsync(Key);
        Engine.Log.Info("<color=purple>Assets downloading called...</color>");
        while (!download.IsDone)
        {
            ShowPercent(download.Progress * 100f);
            yield return null;
        }
        Engine.Log.Info($"LOADED! {download.Succeeded}");
        if (!download.Succeeded)
        {
            ThemeButton.Interactable = true;
            ShowFailure();
            yield break;
        }
        ShowPercent(100f);
        yield return null;
        DownloadImage.SetActive(false);
        ResetLook();
        ThemeButton.Interactable = true;
    }

    /// <summary>The theme is on the device: it becomes the chosen theme in normal play, and the bet options open.</summary>
    private void ThemeLoaded()
    {
        Engine.Log.Info(mslot_detail.slot_name);
        SlotLoadingImage.GameObject.SetActive(false);
        if (GameSpecificData.instance is { } game)
        {
            game.theme_Name = mslot_detail.slot_name;
            game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.normalPlay;
        }
        LobbyPopUps.Open(LobbyPopUps.RollerChoice, true);
    }

    private void ShowPercent(float percent)
    {
        SlotLoadingImage.FillAmount = percent / 100f;
        progress_Text.Value = $"{MathF.Round(percent):0} %";
    }

    private void ShowLoading(bool on)
    {
        progress_Text.GameObject.SetActive(on);
        SlotLoadingInActiveImage.SetActive(on);
        SlotLoadingBaseImage.SetActive(on);
        SlotLoadingImage.GameObject.SetActive(on);
    }

    private void ShowFailure()
    {
        ResetLook();
        DownloadImage.SetActive(true);
        Message_Text.GameObject.SetActive(true);
    }

    private void ResetLook()
    {
        ShowLoading(false);
        progress_Text.Value = "";
        SlotLoadingImage.FillAmount = 0;
        Message_Text.GameObject.SetActive(false);
    }
}
