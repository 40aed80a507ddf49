using System.Collections;
using System.Numerics;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Net.Realtime;
using VLM.SocketIO;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// The lobby's horizontal list of theme tiles. Each accepted lobby reply starts
/// <see cref="InitializeList"/>: the header is redrawn, the tiles are rebuilt in reply order with
/// the coming-soon tile last, each tile's content is checked, and 0.5 s later the unplayed free
/// spins are paid for or the daily bonus is asked for.
/// </summary>
public sealed class SlotThemesScroll : Behaviour
{
    public static SlotThemesScroll? Instance;

    /// <summary>How long the compensation waits for "free_spin_chips_added" before the lobby goes on without it.</summary>
    public const float CompensationTimeout = 10f;

    public const float ContentHeight = 293.12f;

    public RectTransform scrollContent = null!;
    public GridLayoutGroup gridLayout = null!;
    public ScrollRect scrollRect = null!;

    /// <summary>Makes one theme tile under the content; set with the scene.</summary>
    public Func<GameObject, IndividualThemeItem> ThemeTile = null!;

    /// <summary>Makes the coming-soon tile under the content; set with the scene.</summary>
    public Func<GameObject, ComingSoonSlotItem> ComingSoonTile = null!;

    protected override void OnEnable() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    private static AppSpecficData? App => AppSpecficData.instance;

    /// <summary>The routine each accepted lobby reply starts.</summary>
    public IEnumerator InitializeList()
    {
        BuildTiles();
        yield return new WaitForSeconds(0.5f);
        if (DashboardManager.instance is { } lobby) lobby.LobbyLoadingObj.SetActive(false);
        var remaining = Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.RemainingFreeSpin);
        if (remaining <= 0)
        {
            LoadScene.instance?.LobbyLoadingPanel.SetActive(false);
            RequestDailyBonus();
            yield break;
        }
        yield return PayForUnplayedFreeSpins(remaining);
    }

    /// <summary>
    /// The header, then one tile per theme of the lobby record in its order and the coming-soon tile
    /// last, then the content checks. Also used alone by a visit that could not ask for new data.
    /// </summary>
    public void BuildTiles()
    {
        HeaderScript.instance?.AssignInitialValues();
        ClearOldElement();
        var themes = App?.lobbySlotGameDetailsData.data.slot_details ?? [];
        foreach (var theme in themes) ThemeTile(gridLayout.GameObject).SetTheme(theme);
        ComingSoonTile(gridLayout.GameObject);
        SetContentHeight();
        StartCoroutine(CheckCachedlement());
    }

    /// <summary>
    /// Half the unplayed spins, remainder dropped, at the bet in use, as a 64-bit product, sent over
    /// the socket. The spins stay owed until the answer arrives (its handler clears them); without an
    /// answer in <see cref="CompensationTimeout"/> s the lobby goes on, and the next visit offers them again.
    /// </summary>
    private IEnumerator PayForUnplayedFreeSpins(int remaining)
    {
        var bet = (long)Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin);
        var half = remaining / 2;
        var reward = half * bet;
        App!.LostFreeSpin_Reward = reward;
        Engine.Log.Info($"{bet} {half} {reward} AppSpecficData.instance.LostFreeSpin_Reward {App.LostFreeSpin_Reward}");
        var store = SocketSpecificData.instance;
        var before = store?.mOnRemainingFreeSpinRewardAddData;
        SocketHandler.Instance?.AddChipsForFreeSpinEvent(App.userLoginData.data._id, reward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var waited = 0f;
        while (waited < CompensationTimeout && (store is null || ReferenceEquals(store.mOnRemainingFreeSpinRewardAddData, before)))
        {
            waited += Engine.Time.DeltaTime;
            yield return null;
        }
        if (store is not null && !ReferenceEquals(store.mOnRemainingFreeSpinRewardAddData, before)) yield break;
        Engine.Log.Warning("<color=red>No answer to the free-spin compensation; it is offered again on the next lobby visit</color>");
        LoadScene.instance?.LobbyLoadingPanel.SetActive(false);
        RequestDailyBonus();
    }

    private void RequestDailyBonus()
    {
        if (App is not { } app || app.userLoginData.data._id.Length == 0) return;
        ApiCalling.instance?.FunctionTocallDailySpinGetApi();
        Engine.Log.Info("FunctionTocallDailySpinGetApi");
    }

    public void ClearOldElement()
    {
        Engine.Log.Info("clear old element ");
        foreach (var child in gridLayout.GameObject.Children.ToArray()) Engine.Destroy(child);
    }

    /// <summary>Starts each theme tile's content check, 0.5 s apart; the coming-soon tile is passed over.</summary>
    public IEnumerator CheckCachedlement()
    {
        Engine.Log.Info("clear old element ");
        foreach (var child in gridLayout.GameObject.Children.Where(c => c.IsAlive).ToArray())
        {
            if (child.GetComponent<IndividualThemeItem>() is not { } tile) continue;
            StartCoroutine(tile.isCachedcheck());
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>The content is as wide as the tiles with their spacing, and 293.12 high.</summary>
    public void SetContentHeight()
    {
        var n = gridLayout.GameObject.Children.Count(c => c.IsAlive);
        var spacing = gridLayout.Spacing.X;
        scrollContent.SizeDelta = new Vector2(spacing * (n + 1) + gridLayout.CellSize.X * n, ContentHeight);
    }

    /// <summary>Scrolls the list from <paramref name="from"/> to <paramref name="target"/> over <paramref name="time"/> seconds.</summary>
    public IEnumerator MoveTowardsTarget(float time, float from, float target)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += 1f / time * Engine.Time.DeltaTime;
            scrollRect.HorizontalNormalizedPosition = from + (target - from) * Math.Min(t, 1f);
            yield return null;
        }
    }
}
