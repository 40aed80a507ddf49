using System.Collections;
using Casino.Core.Popups;
using Platform.Content;
using Platform.Objects;
using Platform.Scenes;

namespace Casino.Core.Scenes;

public sealed partial class LoadScene
{
    /// <summary>The built-in tutorial theme, created from "Game_Theme_Prefabs/" + this name.</summary>
    public const string TutorialTheme = "VLM JACKPOTS TUTORIAL";

    /// <summary>Shown in common popup 25 back in the lobby when a slot theme could not be created.</summary>
    public const string ThemeUnavailableText = "This Slot Is Not Available Right Now!";

    /// <summary>Shown in common popup 25 back in the lobby when the server refused the room join or never answered it.</summary>
    public const string RoomJoinFailedText = "Could Not Join This Slot Right Now!";

    private const int GameRequestPopUp = 29;
    private const int RollerChoicePopUp = 33;
    private const int PrivacyConsentPopUp = 34;
    private const int MessagePopUp = 25;

    /// <summary>
    /// Loads scene <paramref name="index"/> in place of the current one and raises
    /// <see cref="mSceneLoaded"/> when it is in. Outside the slot room the transition stays up
    /// for the new scene to remove; in the slot room this closes the common popups, creates the
    /// theme's content, joins the room and fits the theme to the screen.
    /// </summary>
    public IEnumerator LoadAsyncScene(int index)
    {
        if (StartLoad(index) is not { } load) yield break;
        while (!load.IsDone) yield return null;
        if (theme_Name == "") yield break;
        CloseCommonPopUpsForSlotRoom();
        if (AddressableUnits.Instance?.ThemeTable.GetValueOrDefault(theme_Name) is not { } key)
        {
            ReturnToLobby("it has no entry in the theme table");
            yield break;
        }
        var created = Engine.GetService<IDownloadableContent>().InstantiateAsync(key);
        while (!created.IsDone) yield return null;
        if (!created.Succeeded)
        {
            ReturnToLobby(created.Error);
            yield break;
        }
        OnSpawnedGObj = created.Result;
        JoinSlotRoom();
        FitThemeToScreen(OnSpawnedGObj!);
    }

    /// <summary>Loads the tutorial scene, then creates the built-in tutorial theme; the tutorial removes the transition itself.</summary>
    public IEnumerator LoadAsyncTutorialScene(int index)
    {
        if (StartLoad(index) is not { } load) yield break;
        while (!load.IsDone) yield return null;
        if (CommonPopUpAt(PrivacyConsentPopUp) is { ActiveSelf: true } consent) consent.SetActive(false);
        theme_Name = TutorialTheme;
        instantiated_ThemeObj = BuiltInThemes.Create(Engine, BuiltInThemes.Folder + theme_Name);
    }

    private SceneLoadOperation? StartLoad(int index)
    {
        if (index < 0 || index >= GameScenes.Count)
        {
            Engine.Log.Error($"<color=red>No scene has build index {index}; {GameScenes.Count} scenes are set</color>");
            return null;
        }
        // Only the slot room joins a friend's room; any other scene ends such a move.
        if (index != GameSceneRegistry.SlotRoom) isFromRequestPanel = isFromFriendPanel = false;
        var load = Engine.Scenes.LoadSceneAsync(GameScenes[index]);
        load.Completed += _ => RaiseSceneLoaded();
        return load;
    }

    private void RaiseSceneLoaded()
    {
        try { mSceneLoaded?.Invoke(); }
        catch (Exception e) { Engine.ReportError(e, nameof(mSceneLoaded) + " listener"); }
    }

    private void CloseCommonPopUpsForSlotRoom()
    {
        if (CommonPopUpsManager.instance is null) return;
        var popups = CommonPopUpsManager.instance!;
        if (CommonPopUpAt(GameRequestPopUp) is { ActiveSelf: true }) popups.DisableAllCommonPopUpsWithDelay(true, true, GameRequestPopUp);
        if (CommonPopUpAt(RollerChoicePopUp) is { ActiveSelf: true } rollerChoice) rollerChoice.SetActive(false);
        popups.DisableAllCommonPopUpsWithDelay(true, false, -1);
    }

    private static GameObject? CommonPopUpAt(int index) =>
        CommonPopUpsManager.instance is not null && index < CommonPopUpsManager.instance!.PopUpUILists.Count
            ? CommonPopUpsManager.instance.PopUpUILists[index]
            : null;

    /// <summary>
    /// A slot theme that cannot be created ends the slot entry: back to the lobby under the raised
    /// transition, and the message once the lobby has removed the transition (its start closes
    /// the common popups first).
    /// </summary>
    private void ReturnToLobby(string reason)
    {
        Engine.Log.Error($"<color=red>Slot theme \"{theme_Name}\" not created: {reason}; back to the lobby</color>");
        theme_Name = "";
        StartCoroutine(LoadAsyncScene(GameSceneRegistry.Lobby));
        StartCoroutine(ShowMessageAfterTransition(ThemeUnavailableText));
    }

    /// <summary>
    /// Leaves a slot room that could not be joined: the fade to the lobby, then <paramref name="text"/>
    /// in common popup 25 once the lobby has removed the transition.
    /// </summary>
    public void BackToLobbyWithMessage(string text)
    {
        StartCoroutine(FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        StartCoroutine(ShowMessageAfterTransition(text));
    }

    private IEnumerator ShowMessageAfterTransition(string text)
    {
        // The fade may not have raised the picture yet in this frame.
        yield return null;
        yield return new Platform.Timing.WaitWhile(() => TransitionImage.GameObject.ActiveSelf || Engine.Scenes.ActiveScene.BuildIndex != GameSceneRegistry.Lobby);
        if (CommonPopUpsManager.instance is null) yield break;
        CommonPopUpsManager.instance!.content_str = text;
        CommonPopUpsManager.instance.OpenCommonPopUp(MessagePopUp, true);
    }
}
