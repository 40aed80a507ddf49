/*
 * Fills and empties the scrolling list of special deals. PopulateSpecialPackagesList reads the
 * last deals reply from the shared app data, clears the old tiles, copies a template for each deal
 * and moves the end spacer below them. Tiles come back here for FormatChipPriceValue and for the
 * centre object they measure against. The static Build sets up the view, the two spacers and the
 * hidden templates, and must have run before the list is populated. Disabling the list removes its
 * tiles, so it has to be populated again after that.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Shop.Records;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// The deals' list: one tile per deal in the reply's order (a sale tile for "true", a plain one
/// for "false", none otherwise), built in one frame, scrolled to the bottom end. The spacers
/// tagged "center" at both ends stay, so the first and last deal can reach the centre, where a
/// tile grows.
/// </summary>
public sealed class SpecialPackageScrolling : Behaviour
{
    public const string CenterTag = "center";

    public static SpecialPackageScrolling? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject SaleTemplate = null!;
    public GameObject NoSaleTemplate = null!;
    /// <summary>
    /// A child of the view, not of the scrolled content, so it stays put while the tiles move past
    /// it.
    /// </summary>
    public GameObject panel_CenterObj = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnDisable() => ClearOldElement();

    /// <summary>
    /// Missing app data counts as an empty reply. An empty reply still clears the old tiles, then
    /// returns before the spacers or the scroll position are touched. New tiles land after both
    /// spacers, so the second one has to be moved to the end; the copy made by ToList lets the
    /// children be reordered during the loop.
    /// </summary>
    public void PopulateSpecialPackagesList()
    {
        ClearOldElement();
        var deals = AppSpecficData.instance?.mGetSpecialPackageData_.data.package_data ?? [];
        if (deals.Length == 0) return;
        for (var i = 0; i < deals.Length; i++) Build(deals[i], i);
        // The spacer that closes the list comes after every tile.
        foreach (var spacer in ScrollContent.Children.Where(c => c.Tag == CenterTag).Skip(1).ToList()) spacer.SetAsLastSibling();
        scrollView.VerticalNormalizedPosition = 0;
    }

    /// <summary>
    /// Goes by tag, so anything in the content without the centre tag is removed. ToList takes a
    /// snapshot, because destroying children while walking them could disturb the walk.
    /// </summary>
    public void ClearOldElement()
    {
        foreach (var child in ScrollContent.Children.Where(c => c.Tag != CenterTag).ToList()) Engine.Destroy(child);
    }

    /// <summary>The word-scaled amount: up to 999 as it is, then THOUSANDS, MILLION, BILLION, TRILLION with two decimals.</summary>
    public void FormatChipPriceValue(double value, Text val_amt_Text, Text val_type_text)
    {
        // The type text is not written in this branch, so it keeps what it held, which is blank on
        // a fresh tile.
        if (value <= 999)
        {
            val_amt_Text.Value = ((float)value).ToString(CultureInfo.InvariantCulture);
            return;
        }
        (double Unit, string Name)? scale = value switch
        {
            < 1e6 => (1e3, "THOUSANDS"),
            < 1e9 => (1e6, "MILLION"),
            < 1e12 => (1e9, "BILLION"),
            < 1e15 => (1e12, "TRILLION"),
            _ => null,
        };
        // Reached with 1e15 or more; both texts stay as they were.
        if (scale is not { } s) return;
        // At most two decimals, without padding: 1500 gives 1.5 THOUSANDS and 1250000 gives 1.25
        // MILLION. The unit is chosen before rounding, so 999999 gives 1000 THOUSANDS.
        var rounded = Math.Round((float)(value / s.Unit), 2, MidpointRounding.ToEven);
        Engine.Log.Info(rounded.ToString(CultureInfo.InvariantCulture));
        val_amt_Text.Value = ((float)rounded).ToString(CultureInfo.InvariantCulture);
        if (s.Unit >= 1e9) Engine.Log.Info("<color=blue>val_Str *********** : " + val_amt_Text.Value + "</color>");
        val_type_text.Value = s.Name;
    }

    private void Build(Special_PackageInfo deal, int index)
    {
        // IsSale answers true, false or null; null means the deal gets no tile.
        if (SaleBonus.IsSale(deal.sale) is not { } sale) return;
        var tile = Engine.Instantiate(sale ? SaleTemplate : NoSaleTemplate, ScrollContent);
        Engine.Log.Info(index.ToString(CultureInfo.InvariantCulture));
        tile.GetComponent<SpecialDealTile>()!.Assign(deal, this);
        tile.SetActive(true);
    }

    internal static void Build(GameObject body)
    {
        var view = SceneUi.AddImage(body, "ScrollView", ShopArt.Viewport, new Vector2(1360, 700));
        view.RectTransform.AnchoredPosition = new Vector2(0, -70);
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("ScrollContent");
        content.AnchorMin = new Vector2(0, 1);
        // Anchored along the view's top edge with a top pivot, so the content is as wide as the
        // view and grows downwards.
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 70;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Leaves the tiles and spacers at their own sizes; the layout only places them.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // Makes the height follow the children, which sets how far the list scrolls. Three deals
        // need 400 for the spacers, 450 for the tiles and 280 for four gaps, 1130 in all.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scrolling = view.GameObject.AddComponent<SpecialPackageScrolling>();
        scrolling.scrollView = view.GameObject.AddComponent<ScrollRect>();
        scrolling.scrollView.Content = content;
        scrolling.scrollView.Viewport = view.RectTransform;
        scrolling.scrollView.Horizontal = false;
        scrolling.ScrollContent = content.GameObject;
        // The top spacer must be created first, because populating keeps the first tagged child in
        // place and moves the other to the end.
        foreach (var name in new[] { "TopSpacer", "BottomSpacer" })
        {
            var spacer = content.GameObject.AddUiChild(name);
            // With the list at its top, the first tile's middle is 200 + 70 + 75 = 345 down, next
            // to the middle of the 700 high view at 350.
            spacer.SizeDelta = new Vector2(10, 200);
            spacer.GameObject.Tag = CenterTag;
        }
        scrolling.panel_CenterObj = view.GameObject.AddUiChild("panel_CenterObj").GameObject;
        // Kept outside the scrolled content, so clearing the list does not destroy the templates.
        var templates = body.AddUiChild("DealTemplates").GameObject;
        templates.SetActive(false);
        scrolling.SaleTemplate = SpecialDealLayout.Template<SpecialPackageItem>(templates, sale: true);
        scrolling.NoSaleTemplate = SpecialDealLayout.Template<SpecialNoSalePackageItem>(templates, sale: false);
    }
}
