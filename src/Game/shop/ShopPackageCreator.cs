using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Casino.Shop.Records;
using Platform.Objects;

namespace Casino.Shop;

/// <summary>
/// One page: enabled, it builds its 1 to 3 tiles, one per frame, from entries 3 × page + i of the
/// family on show, each from its family's sale or no-sale template (an entry whose sale text is
/// neither gets no tile); disabled, it destroys them.
/// </summary>
public sealed class ShopPackageCreator : Behaviour
{
    public GameObject ParentPackageHolder = null!;

    /// <summary>The ten tile templates, at the positions of the family table.</summary>
    public List<GameObject> Templates = new();

    public int PackagesInPage;
    public int PageIndex;

    protected override void OnEnable() => StartCoroutine(InitializeEvent());

    protected override void OnDisable() => ClearOldElement();

    public IEnumerator InitializeEvent()
    {
        ClearOldElement();
        Engine.Log.Info("PackagesInPage: " + PackagesInPage.ToString(CultureInfo.InvariantCulture));
        if (ShopPackageGroupManager.instance is not { } manager || AppSpecficData.instance is not { } store) yield break;
        var family = ShopFamily.Of(manager.mIAPPackageType);
        var entries = family.Entries(store);
        for (var i = 0; i < PackagesInPage; i++)
        {
            var k = i + ShopPackageGroupManager.TilesPerPage * PageIndex;
            if (k >= entries.Count) yield break;
            if (CreateTile(family, entries[k]) is { } tile)
            {
                tile.Transform.LocalScale = Vector3.One;
                tile.SetActive(true);
            }
            yield return null;
        }
    }

    public void ClearOldElement()
    {
        foreach (var child in ParentPackageHolder.Children.ToList()) Engine.Destroy(child);
    }

    private GameObject? CreateTile(ShopFamily family, object entry)
    {
        if (SaleBonus.IsSale(SaleText(entry)) is not { } sale) return null;
        var tile = Engine.Instantiate(Templates[sale ? family.SaleTemplate : family.NoSaleTemplate], ParentPackageHolder);
        tile.GetComponent<IShopPackage>()!.Assign(entry);
        return tile;
    }

    private static string SaleText(object entry) => entry switch
    {
        Chips_PackageInfo p => p.sale,
        XP_PackageInfo p => p.sale,
        Gift_PackageInfo p => p.sale,
        Wheel_PackageInfo p => p.sale,
        Combo_PackageInfo p => p.sale,
        _ => "",
    };
}
