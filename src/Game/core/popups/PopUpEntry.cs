namespace Casino.Core.Popups;

/// <summary>
/// One row of a popup index table in "Game/popups.json": the panel at <see cref="index"/>, its
/// fade-in scale (wide screens, other screens), background alpha and the event(s) it hears
/// ("G", "I" or "both"). Rows whose panel does without the fades have <see cref="fades"/> false
/// and nothing else.
/// </summary>
public sealed class PopUpEntry
{
    public int index;
    public string panel = "";
    public bool fades;
    public float[] scale = [];
    public float alpha;
    public string hears = "";

    /// <summary>The fade-in scale on a screen more than twice as wide as high.</summary>
    public float WideScreenScale => scale.Length > 0 ? scale[0] : 1f;

    /// <summary>The fade-in scale on every other screen.</summary>
    public float OtherScreenScale => scale.Length > 1 ? scale[1] : WideScreenScale;

    public PopUpHears Hearing => hears switch
    {
        "G" => PopUpHears.General,
        "I" => PopUpHears.Indexed,
        _ => PopUpHears.Both,
    };

    /// <summary>What a row that cannot be used becomes: a plain look that every close reaches.</summary>
    internal static PopUpEntry Fallback(int index) => new()
    {
        index = index, panel = $"PopUp{index}", fades = true, scale = [1f, 1f], alpha = 0.5f, hears = "both",
    };

    /// <summary>Why this row cannot be the one at <paramref name="position"/>, or "".</summary>
    internal string Problem(int position)
    {
        if (index != position) return $"its index is {index}";
        if (panel.Length == 0) return "it names no panel";
        if (!fades) return "";
        if (scale.Length != 2 || scale.Any(s => !(s > 0))) return "scale must be two values above 0";
        if (!(alpha is >= 0 and <= 1)) return "alpha must lie between 0 and 1";
        return hears is "G" or "I" or "both" ? "" : $"hears \"{hears}\" is not G, I or both";
    }
}
