using Casino.Core.Popups;
using Casino.Net.Rest;
using Casino.Shop;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Shop;

/// <summary>The game offline with the shop open, fed package lists as the backend would answer them.</summary>
internal sealed class ShopTestHost : IDisposable
{
    public ShopTestHost()
    {
        Game = new GameHost().Start();
        Game.Host.Step(3);
        ShopAnimation.OpenShop();
        Game.Host.Step(2);
    }

    public GameHost Game { get; }

    public static ShopPackageGroupManager Pages => ShopPackageGroupManager.instance!;

    /// <summary>Answers the package request with <paramref name="entries"/> of <paramref name="family"/> and waits for the pages and tiles.</summary>
    public void Reply(string family, params JObject[] entries)
    {
        var reply = new JObject
        {
            ["api_Name"] = "package data", ["responseMessage"] = "200", ["responseDetails"] = "package data.",
            ["data"] = new JObject { ["package_type"] = family, ["package_data"] = new JArray(entries) },
        };
        APIResponse.instance!.ResponseReceived(ApiCalling.CurrentAPIResponseEnum.GetPackages, reply.ToString());
        Game.Host.StepSeconds(1);
    }

    /// <summary>The pages built, each with its tiles in order.</summary>
    public List<List<IShopPackage>> Built() =>
        Pages.PackagePageHolder.GetComponent<ShopPackagePageCreator>()!.ParentPackagePageHolder.Children
            .Select(page => page.GetComponent<ShopPackageCreator>()!.ParentPackageHolder.Children.Select(t => t.GetComponent<IShopPackage>()!).ToList())
            .ToList();

    public static bool Open(int index) => CommonPopUpsManager.instance!.PopUpUILists[index] is { ActiveSelf: true };

    public void Dispose() => Game.Dispose();

    public static JObject Chips(string id, long chips, float price = 0.99f, string sale = "false", float percent = 0) =>
        new() { ["id"] = id, ["inappId"] = "p." + id, ["chips"] = chips, ["price"] = price, ["sale"] = sale, ["percent"] = percent };
}
