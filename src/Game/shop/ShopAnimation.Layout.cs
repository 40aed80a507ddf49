/*
 * Builds the shop popup's object tree and wires its behaviours to each other. Tab and close clicks
 * go to ShopSectionManager, arrow clicks to ShopPackageGroupManager. When the group manager shows
 * the page holder, ShopPackagePageCreator copies the page template, and each copy's
 * ShopPackageCreator fills it with copies of the tile templates. Holder and templates are left
 * inactive here because their creators start building as soon as they are enabled, and need their
 * fields set first.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Shop;

// The shop's layout: title, the five tabs, the page viewport with its holder and page buttons,
// the close button, and the hidden templates the builders copy.
public sealed partial class ShopAnimation
{
    private static readonly Vector2 BodySize = new(1720, 980);

    /// <summary>The page space is drawn at 2.2 times its units, so a 560-unit page fills 1232 pixels.</summary>
    private const float PageScale = 2.2f;

    internal static ShopAnimation Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ShopAnimation>(entry, BodySize);
        builder.Title(panel, "SHOP");
        var body = panel.MainPopUp.GameObject;
        var root = panel.GameObject;
        var templates = body.AddUiChild("Templates").GameObject;
        // Hidden before anything is added, so the templates below it neither show nor run while
        // they are being put together.
        templates.SetActive(false);

        var section = root.AddComponent<ShopSectionManager>();
        // The section's OnEnable indexes this list by tab position, so it must be filled before
        // the section is enabled.
        section.PackageBtns_ = Tabs(body, section);

        var group = root.AddComponent<ShopPackageGroupManager>();
        // Slightly wider than one scaled page (1260 against 1232), and the mask cuts off the
        // neighbouring pages.
        var viewport = SceneUi.AddImage(body, "PageViewport", ShopArt.Viewport, new Vector2(1260, 640));
        viewport.RectTransform.AnchoredPosition = new Vector2(0, -100);
        viewport.GameObject.AddComponent<RectMask>();
        var scaler = viewport.GameObject.AddUiChild("PageScaler");
        scaler.LocalScale = new Vector3(PageScale, PageScale, 1);
        var holder = scaler.GameObject.AddUiChild("PackagePageHolder");
        holder.SizeDelta = new Vector2(ShopPackageGroupManager.PageWidth, 260);
        // Pages start at +280.8 inside the holder, so -280.8 here centres the first one; each
        // slide then moves the holder by 560.
        holder.LocalPosition = new Vector3(ShopPackageGroupManager.FirstPageX, 0, 0);
        // Must come before the creator is added: its OnEnable reads the two fields set below.
        // InitialPageSetUp shows the holder once the page count is known.
        holder.GameObject.SetActive(false);
        var pages = holder.GameObject.AddUiChild("Pages");
        pages.SizeDelta = Vector2.Zero;
        pages.LocalPosition = Vector3.Zero;
        var creator = holder.GameObject.AddComponent<ShopPackagePageCreator>();
        creator.ParentPackagePageHolder = pages.GameObject;
        creator.PageTemplate = PageTemplate(templates, ShopTileLayout.Templates(templates));
        group.PackagePageHolder = holder.GameObject;
        // The order matters: the group manager treats index 0 as previous and index 1 as next.
        group.PageNavBtns = [NavButton(body, "PreviousBtn", -1, group.PreviousButtonClick), NavButton(body, "NextBtn", 1, group.NextButtonClick)];

        var close = SceneUi.AddImage(body, "CloseBtn", ShopArt.Close, new Vector2(96, 96));
        close.RectTransform.AnchoredPosition = new Vector2(BodySize.X / 2 - 62, BodySize.Y / 2 - 56);
        close.GameObject.AddComponent<Button>().OnClick.AddListener(section.CLoseBtnClick);
        return panel;
    }

    private static List<PackageGroupBtn> Tabs(GameObject body, ShopSectionManager section)
    {
        // Indexed by TabPosition, so the order must follow the family table; the handlers ignore
        // the number passed to them.
        Action[] clicks =
        [
            () => section.XP_PackageBtn_click(0), () => section.Wheel_PackageBtn_click(1), () => section.Combo_PackageBtn_click(2),
            () => section.Gift_PackageBtn_click(3), () => section.Chips_PackageBtn_click(4),
        ];
        var tabs = new List<PackageGroupBtn>();
        foreach (var family in ShopFamily.All)
        {
            var tab = SceneUi.AddImage(body, "Tab_" + family.Text, ShopArt.Tab, new Vector2(300, 92));
            // Position 2 sits in the middle: the centres run from -632 to 632, leaving 16 pixels
            // between the 300-wide tabs.
            tab.RectTransform.AnchoredPosition = new Vector2((family.TabPosition - 2) * 316, 318);
            var highlight = SceneUi.AddImage(tab.GameObject, "SelectedBgImg", ShopArt.TabSelected);
            highlight.RaycastTarget = false;
            var icon = SceneUi.AddImage(tab.GameObject, "Icon", ShopArt.Icon(family), new Vector2(62, 62));
            icon.RectTransform.AnchoredPosition = new Vector2(-108, 0);
            icon.RaycastTarget = false;
            var label = SceneUi.AddText(tab.GameObject, "Label", family.TabLabel, 30, new Vector2(210, 80), new Vector2(28, 0));
            label.Color = ShopArt.Cream;
            tab.GameObject.AddComponent<Button>().OnClick.AddListener(clicks[family.TabPosition]);
            var button = tab.GameObject.AddComponent<PackageGroupBtn>();
            button.SelectedBgImg = highlight.GameObject;
            tabs.Add(button);
        }
        return tabs;
    }

    private static GameObject PageTemplate(GameObject templates, List<GameObject> tiles)
    {
        var page = templates.AddUiChild("PackagePage");
        page.SizeDelta = new Vector2(ShopPackageGroupManager.PageWidth, 260);
        var row = page.GameObject.AddUiChild("Tiles");
        row.StretchToParent();
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group only places the tiles; they keep the size their template gives them.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        var creator = page.GameObject.AddComponent<ShopPackageCreator>();
        creator.ParentPackageHolder = row.GameObject;
        // ShopPackageCreator picks from this list by the family's SaleTemplate or NoSaleTemplate,
        // so an xp package on sale takes entry 5.
        creator.Templates = tiles;
        // Copies must start inactive, so that the page creator can set index and tile count before
        // OnEnable builds the tiles.
        page.GameObject.SetActive(false);
        return page.GameObject;
    }

    private static GameObject NavButton(GameObject body, string name, int side, Action click)
    {
        var arrow = SceneUi.AddImage(body, name, ShopArt.Arrow, new Vector2(110, 130));
        arrow.RectTransform.AnchoredPosition = new Vector2(side * 745, -100);
        // The one arrow picture is mirrored for the left side.
        if (side < 0) arrow.RectTransform.LocalScale = new Vector3(-1, 1, 1);
        arrow.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        // Stays hidden until InitialPageSetUp decides, from the page count, which arrows to show.
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }
}
