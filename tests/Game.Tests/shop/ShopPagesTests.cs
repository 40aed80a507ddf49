/*
 * Feeds package replies to the shop through ShopTestHost and checks the pages that come out. A
 * reply fills pages of up to three tiles, and the page number, the arrow buttons and the holder's
 * position must then agree. Replies without usable packages must hide the holder, and the family
 * tabs must follow the family on show.
 */
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Shop;
using static Casino.Tests.Shop.ShopTestHost;

namespace Casino.Tests.Shop;

/// <summary>The shop's pages from a package list: three tiles a page in list order, the page buttons and the slide.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopPagesTests
{
    /// <summary>
    /// The page count is the package count divided by three, rounded up: 7 gives 3, 3 and 1. The
    /// last column expects the next arrow when there is more than one page.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3, 3, 1 }, true)]
    [InlineData(6, new[] { 3, 3 }, true)]
    [InlineData(3, new[] { 3 }, false)]
    [InlineData(1, new[] { 1 }, false)]
    public void A_list_makes_pages_of_three_tiles_in_list_order(int packages, int[] tilesPerPage, bool nextShown)
    {
        using var shop = new ShopTestHost();
        shop.Reply("chips", Enumerable.Range(0, packages).Select(i => Chips("c" + i, 1000 * (i + 1))).ToArray());

        var pages = shop.Built();
        Assert.Equal(tilesPerPage, pages.Select(p => p.Count));
        // Flattening the pages gives c0, c1, c2 and so on, so a tile out of order across a page
        // border fails too.
        Assert.Equal(Enumerable.Range(0, packages).Select(i => "c" + i), pages.SelectMany(p => p).Select(t => ((PackageChipsBundle)t).mChips_PackageInfo.id));
        Assert.Equal((IAPPackageType.chips, tilesPerPage.Length, 1), (Pages.mIAPPackageType, Pages.TotalNumberOfPage, Pages.currentPage));
        Assert.Equal((false, nextShown), (Pages.PageNavBtns[0].ActiveSelf, Pages.PageNavBtns[1].ActiveSelf));
        Assert.Equal(ShopPackageGroupManager.FirstPageX, Pages.PackagePageHolder.Transform.LocalPosition.X);
    }

    [Fact]
    public void Next_slides_one_page_in_half_a_second_a_second_tap_meanwhile_changes_nothing_and_previous_comes_back()
    {
        using var shop = new ShopTestHost();
        shop.Reply("chips", Enumerable.Range(0, 6).Select(i => Chips("c" + i, 1000)).ToArray());

        Pages.NextButtonClick();
        shop.Game.Host.Step(5);
        // Tapped while the first slide is still running, so it must neither move the target nor
        // count a page.
        Pages.NextButtonClick();
        shop.Game.Host.StepSeconds(0.6);
        // One page is 560 units wide: the first rests at -280.8, the second at -840.8.
        Assert.Equal(-840.8f, Pages.PackagePageHolder.Transform.LocalPosition.X, 0.01f);
        Assert.Equal((2, true, false), (Pages.currentPage, Pages.PageNavBtns[0].ActiveSelf, Pages.PageNavBtns[1].ActiveSelf));

        Pages.PreviousButtonClick();
        shop.Game.Host.StepSeconds(0.6);
        Assert.Equal(-280.8f, Pages.PackagePageHolder.Transform.LocalPosition.X, 0.01f);
        Assert.Equal((1, false, true), (Pages.currentPage, Pages.PageNavBtns[0].ActiveSelf, Pages.PageNavBtns[1].ActiveSelf));
    }

    [Fact]
    public void An_empty_list_or_an_unknown_family_leaves_no_pages_and_an_unknown_family_stores_nothing()
    {
        using var shop = new ShopTestHost();
        shop.Reply("chips", Chips("c0", 1000));
        // The unknown family hides the pages but must leave the stored chips list as it was, still
        // holding c0.
        shop.Reply("bonus", Chips("x", 5));
        Assert.False(Pages.PackagePageHolder.ActiveSelf);
        Assert.Equal(["c0"], AppSpecficData.instance!.GetPackageDataChips_Data.data.package_data.Select(p => p.id));

        shop.Reply("chips");
        Assert.False(Pages.PackagePageHolder.ActiveSelf);
        Assert.Empty(shop.Built());
    }

    [Fact]
    public void The_tab_of_the_family_on_show_is_inert_and_another_tab_moves_the_highlight_and_asks_for_its_family()
    {
        using var shop = new ShopTestHost();
        var tabs = ShopSectionManager.instance!;
        bool Lit(ShopFamily f) => tabs.PackageBtns_[f.TabPosition].SelectedBgImg.ActiveSelf;
        Assert.True(Lit(ShopFamily.Combo));

        tabs.XP_PackageBtn_click(0);
        Assert.Equal((true, false), (Lit(ShopFamily.Xp), Lit(ShopFamily.Combo)));
        // Shows that the tap also set the family to request, not just the highlight.
        Assert.Equal(ApiCalling.GetPackageType_Enum.xp, ApiCalling.instance!.mGetPackageType_Enum);

        // Combo is still the family on show (no reply came), so its tab does nothing.
        tabs.Combo_PackageBtn_click(2);
        Assert.Equal((true, false), (Lit(ShopFamily.Xp), Lit(ShopFamily.Combo)));
    }
}
