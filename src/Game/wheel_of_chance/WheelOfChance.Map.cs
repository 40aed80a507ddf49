/*
 * Keeps the world map's progress: which pieces are still to win, which map objects are shown, and
 * what happens when the wheel lands on Earth. HighlightContinentOrOcean picks a piece and sends it
 * to be saved, but the map changes when the reply reaches SetUpdatedMap, which shows the piece,
 * starts its reveal and refreshes the balances. A reply that completes a group or the map leads
 * from the reveal into a timed sequence of texts and a reward. The two lists hold the remaining
 * pieces, so they must stay in step with the objects shown.
 */
using System.Collections;
using Casino.Core.Popups;
using Casino.WheelOfChance.Records;
using Platform.Device;
using Platform.Objects;
using Platform.Timing;

namespace Casino.WheelOfChance;

// The world map: eight pieces on eleven objects, the Earth slice's save, and the completions.
public sealed partial class WheelOfChance
{
    /// <summary>
    /// Member names are also data: they are sent when saving and compared letter by letter with the
    /// replies, so changing a spelling would make saved pieces unrecognised.
    /// </summary>
    public enum Continents
    {
        North_SouthAmerica = 0,
        Europe_SouthAfrica = 1,
        Australia_Antartica = 2,
        Asia = 3,
    }

    /// <summary>
    /// As with the continents, the spelling is part of the exchanged data. These names also key
    /// PieceObjects, whose values are the different names of the scene objects.
    /// </summary>
    public enum Oceans
    {
        AltanticOcean = 0,
        ArcticOcean = 1,
        PacificOcean = 2,
        IndianOcean = 3,
    }

    public const float CompletionStepSeconds = 2f;

    /// <summary>The map objects of each piece, by the object names of the scene.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> PieceObjects = new Dictionary<string, string[]>
    {
        [nameof(Continents.North_SouthAmerica)] = ["NorthAmerica", "SouthAmerica"],
        [nameof(Continents.Europe_SouthAfrica)] = ["Europe", "Africa"],
        [nameof(Continents.Australia_Antartica)] = ["Australia", "Antartica"],
        [nameof(Continents.Asia)] = ["Asia"],
        [nameof(Oceans.AltanticOcean)] = ["AltanticOceanText"],
        [nameof(Oceans.ArcticOcean)] = ["ArcticOceanText"],
        [nameof(Oceans.PacificOcean)] = ["PacificOceanText"],
        [nameof(Oceans.IndianOcean)] = ["IndianOceanText"],
    };

    /// <summary>The reveal's label of each piece.</summary>
    public static readonly IReadOnlyDictionary<string, string> PieceLabels = new Dictionary<string, string>
    {
        [nameof(Continents.North_SouthAmerica)] = "North & \n South America",
        [nameof(Continents.Europe_SouthAfrica)] = "Europe & \n Africa",
        [nameof(Continents.Australia_Antartica)] = "Australia & \n Antarctica",
        [nameof(Continents.Asia)] = "Asia",
        [nameof(Oceans.AltanticOcean)] = "Atlantic Ocean",
        [nameof(Oceans.ArcticOcean)] = "Arctic Ocean",
        [nameof(Oceans.PacificOcean)] = "Pacific Ocean",
        [nameof(Oceans.IndianOcean)] = "Indian Ocean",
    };

    /// <summary>The eleven map objects by name; shown = found.</summary>
    public Dictionary<string, GameObject> MapObjects = new();

    /// <summary>
    /// Oceans still to be won, not those found; Found takes entries out and a reset puts all four
    /// back.
    /// </summary>
    public List<Oceans> oceansList = new();
    /// <summary>
    /// The ocean of the latest save request, which CallSaveMapAPI reads; it is not cleared
    /// afterwards.
    /// </summary>
    public string currentOceanFound = "";
    /// <summary>
    /// Continents still to be won, kept like oceansList.
    /// </summary>
    public List<Continents> continentsList = new();
    public string currentContinentFound = "";

    /// <summary>A full map's reset is owed: done at the reward step, or when the reveal frees the wheel first.</summary>
    private bool _mapResetPending;

    /// <summary>
    /// Rebuilds lists and objects from the stored map. A status other than the two known ones
    /// leaves the current state alone, and "complete" stops after the reset, so a finished map is
    /// shown as a new, empty one.
    /// </summary>
    public void InitialMapUpdate()
    {
        var map = Store.mWheelOfChanceGetMaps;
        if (map.map_status is not ("complete" or "incomplete")) return;
        // Has to come before the loops, since the reset hides every piece and refills the lists
        // that Found then reduces.
        ResetContinentsAndOceans();
        if (map.map_status == "complete") return;
        // Parsing alone is too lenient, because Enum.TryParse accepts numbers. "3" parses as Asia
        // but fails the name comparison; "7" would equal its own ToString() and is stopped by
        // IsDefined. Whatever passes is a key of PieceObjects.
        foreach (var entry in map.continent_data.data)
            if (Enum.TryParse<Continents>(entry.continent, out var continent) && Enum.IsDefined(continent) && entry.continent == continent.ToString())
                Found(entry.continent, () => continentsList.Remove(continent));
        // The same three checks for the oceans, so that unknown names are skipped without
        // disturbing the other entries.
        foreach (var entry in map.ocean_data.data)
            if (Enum.TryParse<Oceans>(entry.ocean, out var ocean) && Enum.IsDefined(ocean) && entry.ocean == ocean.ToString())
                Found(entry.ocean, () => oceansList.Remove(ocean));
    }

    /// <summary>
    /// Changes the local lists and objects alone; it neither sends anything nor clears a pending
    /// reset.
    /// </summary>
    public void ResetContinentsAndOceans()
    {
        oceansList = [Oceans.AltanticOcean, Oceans.ArcticOcean, Oceans.IndianOcean, Oceans.PacificOcean];
        continentsList = [Continents.Asia, Continents.Australia_Antartica, Continents.Europe_SouthAfrica, Continents.North_SouthAmerica];
        foreach (var piece in MapObjects.Values) piece.SetActive(false);
    }

    /// <summary>An Earth slice: the operator's drawn piece when it is still to win, else one drawn here; a map with nothing left starts afresh first.</summary>
    public void HighlightContinentOrOcean()
    {
        // Guarantees that at least one list has entries, which the random draw below relies on.
        if (oceansList.Count == 0 && continentsList.Count == 0) ResetContinentsAndOceans();
        // A stored draw counts when it is flagged as drawn. If its piece is unknown or has already
        // been found, neither branch below accepts it and the random draw decides.
        var drawn = NextDraw is { drawn: true } draw ? draw.piece : "";
        if (Enum.TryParse<Oceans>(drawn, out var o) && drawn == o.ToString() && oceansList.Contains(o))
        {
            SaveOcean(o);
            return;
        }
        if (Enum.TryParse<Continents>(drawn, out var c) && drawn == c.ToString() && continentsList.Contains(c))
        {
            SaveContinent(c);
            return;
        }
        var random = Engine.GetService<RandomSource>();
        // An empty continent list forces an ocean and an empty ocean list forces a continent; with
        // both filled, the two groups have equal chances however many pieces each has left.
        var ocean = continentsList.Count == 0 || (oceansList.Count > 0 && random.Range(0, 2) == 0);
        if (ocean) HighlightOcean();
        else HighlightContinent();
    }

    /// <summary>
    /// Needs a non-empty list, as does HighlightContinent; HighlightContinentOrOcean checks this
    /// before it calls either.
    /// </summary>
    public void HighlightOcean() => SaveOcean(oceansList[Engine.GetService<RandomSource>().Range(0, oceansList.Count)]);

    public void HighlightContinent() => SaveContinent(continentsList[Engine.GetService<RandomSource>().Range(0, continentsList.Count)]);

    /// <summary>
    /// Sends the name last stored for the chosen group and leaves the other field blank, so the
    /// matching current...Found field must be set first. The piece stays in its list until the
    /// reply confirms it.
    /// </summary>
    public void CallSaveMapAPI(bool isContinent)
    {
        _awaitingSave = true;
        Net.Rest.ApiCalling.instance?.FunctionTocallSetWheelOfChanceMap(new Dictionary<string, string>
        {
            ["continent"] = isContinent ? currentContinentFound : "",
            ["ocean"] = isContinent ? "" : currentOceanFound,
        });
    }

    /// <summary>The reply of "save map": the piece shown and revealed, then the balances.</summary>
    public void SetUpdatedMap()
    {
        _awaitingSave = false;
        CommonPopUpsManager.PlayPurchaseSuccess();
        var saved = Store.mWheelOfChanceSetMaps.data;
        var revealed = false;
        // The continent field has precedence: the ocean is looked at when the continent is blank,
        // and an unrecognised continent does not fall back to it.
        if (saved.continent != "")
        {
            if (Enum.TryParse<Continents>(saved.continent, out var continent) && saved.continent == continent.ToString())
            {
                Found(saved.continent, () => continentsList.Remove(continent));
                // The reveal begins with a delay, so the balance updates below run before the
                // prize panel appears.
                StartCoroutine(EnableWheelVFX("HighlightContinent", null, PieceLabels[saved.continent], saved));
                revealed = true;
            }
        }
        else if (Enum.TryParse<Oceans>(saved.ocean, out var ocean) && saved.ocean == ocean.ToString())
        {
            Found(saved.ocean, () => oceansList.Remove(ocean));
            StartCoroutine(EnableWheelVFX("HighlightOcean", null, PieceLabels[saved.ocean], saved));
            revealed = true;
        }
        Store.mWheelOfChanceCategories.data.userDetails.wc_coin = saved.wc_coins;
        UpdateAvailableWCCoins();
        // An amount that is not a whole number keeps the previous balance, and the display is
        // refreshed either way.
        if (long.TryParse(saved.available_chips, out var chips)) Store.lobbySlotGameDetailsData.data.user_details.available_chips = chips;
        UpdateAvailableChips();
        NextDraw = saved.next_draw;
        // Normally the end of the reveal frees the wheel. With no reveal started, nothing else
        // here would, so it is released directly.
        if (!revealed) Release("the saved map piece is none of the map's");
    }

    /// <summary>The reveal of one prize; pieces with a completion go on to the completion sequence.</summary>
    public IEnumerator EnableWheelVFX(string type, WheelOfChanceCategory? Category, string MapContent, WheelOfChanceMapSavedData? currentMapData)
    {
        yield return new WaitForSeconds(WheelOfChanceVfx.ShowDelay);
        Lobby.SoundManager.instance?.WOCSPSinWinSound.Play();
        var vfx = WheelOfChance_VFXpanel;
        vfx.GameObject.SetActive(true);
        vfx.Fill(type, Category, MapContent, SlotName());
        if (currentMapData is { } map && (map.continentCompleted || map.oceanCompleted || map.allCompleted))
        {
            // Combined with |= so that a reset already owed is not cancelled by a later piece that
            // does not finish the map.
            _mapResetPending |= map.allCompleted;
            // The completion sequence takes over the open panel and closes it at its end, so this
            // coroutine stops before its own closing call.
            StartCoroutine(ShowMapCompletionsAndRewards(map));
            yield break;
        }
        vfx.DisableVFXpopUp();
    }

    /// <summary>The completion texts 2 s apart, then the chip reward; a finished map starts afresh at the reward.</summary>
    public IEnumerator ShowMapCompletionsAndRewards(WheelOfChanceMapSavedData currentMapData)
    {
        var vfx = WheelOfChance_VFXpanel;
        yield return new WaitForSeconds(CompletionStepSeconds);
        var texts = new List<string>();
        // A finished map names the group that was completed with it, then the map: all plus
        // continent gives "Continents" and "Map". An unfinished map gives one text, where the
        // continent flag wins over the ocean flag. If all is set alone, just the map text is
        // shown.
        if (currentMapData.allCompleted && currentMapData.continentCompleted) texts.Add("Continents \n Completed");
        else if (currentMapData.allCompleted && currentMapData.oceanCompleted) texts.Add("Oceans \n Completed");
        else if (!currentMapData.allCompleted) texts.Add(currentMapData.continentCompleted ? "Continents \n Completed" : "Oceans \n Completed");
        if (currentMapData.allCompleted) texts.Add("Map \n Completed");
        foreach (var text in texts)
        {
            vfx.ShowMapText(text);
            // Each text stays for 2 s before the next. With the opening wait, two texts appear at
            // 2 s and 4 s and the reward at 6 s; with one text the reward comes at 4 s.
            yield return new WaitForSeconds(CompletionStepSeconds);
        }
        vfx.ShowReward(currentMapData.reward);
        // Does nothing if the reset was already carried out when the wheel was freed, so pieces
        // found since then are not wiped.
        if (currentMapData.allCompleted) ResetPendingMap();
        vfx.DisableVFXpopUp();
    }

    /// <summary>A touch on the reveal closes it now; a running completion goes on unseen.</summary>
    public void VFXPanelTouched()
    {
        Engine.Log.Info("VFX panel touched");
        WheelOfChance_VFXpanel.DisableVFXPanelOnTouch();
    }

    /// <summary>The owed reset of a full map, once.</summary>
    public void ResetPendingMap()
    {
        if (!_mapResetPending) return;
        // Cleared before the reset runs, so that a second caller finds nothing owed.
        _mapResetPending = false;
        ResetContinentsAndOceans();
    }

    /// <summary>
    /// An index outside the slot list, or a slot without a name, gives an empty name to the reveal.
    /// </summary>
    private string SlotName() => Store.lobbySlotGameDetailsData.data.slot_details.ElementAtOrDefault(slotThemeNumber)?.slot_name ?? "";

    /// <summary>
    /// Stores the name before the request, because CallSaveMapAPI takes it from the field and not
    /// from an argument.
    /// </summary>
    private void SaveOcean(Oceans ocean)
    {
        currentOceanFound = ocean.ToString();
        Engine.Log.Info("Ocean: " + currentOceanFound);
        CallSaveMapAPI(false);
    }

    private void SaveContinent(Continents continent)
    {
        currentContinentFound = continent.ToString();
        Engine.Log.Info("Continent: " + currentContinentFound);
        CallSaveMapAPI(true);
    }

    /// <summary>
    /// The key must exist in PieceObjects or the lookup throws, hence the checks in the callers.
    /// One piece may light two objects: Europe_SouthAfrica shows Europe and Africa. The removal is
    /// passed in because the two lists hold different enum types, and repeating it for a piece
    /// already gone has no effect.
    /// </summary>
    private void Found(string key, Action remove)
    {
        foreach (var name in PieceObjects[key])
            if (MapObjects.TryGetValue(name, out var piece)) piece.SetActive(true);
        remove();
    }

}
