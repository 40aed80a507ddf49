using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Rest;
using Casino.Net.Realtime;
using Casino.Shop;
using Platform.Logging;
using Platform.Objects;
using Platform.Store;
using Platform.UI;
using StandIn.Players;

namespace Window.Tests.Shop;

/// <summary>
/// The shop in a real window with the embedded stand-in, played through X input: each family's
/// tab, a chips tile bought on the store's sheet, the result popup, and the special deals.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-shop-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    [WindowFact]
    public void Each_family_shows_its_tiles_and_a_chips_tile_bought_on_the_sheet_credits_the_ledger()
    {
        var shots = new List<string>();
        long before = 0, after = 0;
        var ledger = PlayerStore.Open(Path.Combine(_dataFolder, "StandIn"));
        Play(async script =>
        {
            await script.WaitUntil(() => InLobby() && VLM_IAP_Script.m_StoreController is not null, "the lobby with the store set up", Patience);
            var player = await script.OnMain(() => Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id);
            before = ledger.Find(player)!.AvailableChips;
            await script.OnMain(() => { ShopAnimation.OpenShop(); return 0; });
            await WaitForTiles(script, IAPPackageType.Combo);
            shots.Add(await Shot(script, "shop-combo"));
            foreach (var (tab, family) in new[] { ("xp", IAPPackageType.XP), ("wheel", IAPPackageType.WCCoin), ("gift", IAPPackageType.QZCoin), ("chips", IAPPackageType.chips) })
            {
                await Click(script, () => ShopSectionManager.instance!.PackageBtns_[ShopFamily.ByText(tab)!.TabPosition].GameObject);
                await WaitForTiles(script, family);
                shots.Add(await Shot(script, "shop-" + tab));
            }

            await Click(script, () => FirstTile<PackageChipsBundleSale>().GameObject.FindChild("PriceBtn")!);
            await script.WaitUntil(() => Sheet()?.IsOpen == true, "the store's purchase sheet", Patience);
            await Task.Delay(300);
            shots.Add(await Shot(script, "shop-store-sheet"));
            await Click(script, () => Sheet()!.GameObject.FindChild("Sheet/BuyButton")!);
            await script.WaitUntil(() => Open(BoughtChipsPackageScript.PopUpIndex), "the chips result popup", Patience);
            await Task.Delay(900);
            shots.Add(await Shot(script, "shop-bought-chips"));
            after = ledger.Find(player)!.AvailableChips;
            await Click(script, () => PopUp(BoughtChipsPackageScript.PopUpIndex)!.GetComponent<BoughtChipsPackageScript>()!.MainPopUp.GameObject.FindChild("CollectBtn")!);
            await script.WaitUntil(() => !Open(BoughtChipsPackageScript.PopUpIndex), "the result popup to close", Patience);

            await script.OnMain(() => { ApiCalling.instance!.FunctionToGetSpecialPackagesApi(); return 0; });
            await script.WaitUntil(() => SpecialPackageScrolling.instance?.ScrollContent.Children.Count > 2, "the special deals", Patience);
            await Task.Delay(900);
            shots.Add(await Shot(script, "shop-special-deals"));
        });

        Assert.Equal(1_500_000 + 300_000, after - before);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    private void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--frames", "14400"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            try { run.Finish(); }
            finally { foreach (var l in logs.Lines.TakeLast(60)) Console.WriteLine("LOG " + l.Text[..Math.Min(300, l.Text.Length)]); }
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    private bool InLobby() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
        && SocketSpecificData.instance?.IsPlayerAddedToServer == true && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    private static GameObject? PopUp(int index) => CommonPopUpsManager.instance?.PopUpUILists[index];

    private static bool Open(int index) => PopUp(index) is { ActiveSelf: true };

    private StorePurchaseDialog? Sheet() => (App.Engine.GetService<IStoreBilling>() as LocalStoreBilling)?.Dialog;

    private T FirstTile<T>() where T : IShopPackage => App.Engine.FindObjectsOfType<T>().First(t => t.GameObject.ActiveInHierarchy);

    /// <summary>Waits until the family's first page is complete and has settled past its fade.</summary>
    private async Task WaitForTiles(WindowScript script, IAPPackageType family)
    {
        await script.WaitUntil(() => ShopPackageGroupManager.instance?.mIAPPackageType == family
            && App.Engine.FindObjectsOfType<IShopPackage>().Count(t => t.GameObject.ActiveInHierarchy) == 3, $"the {family} tiles", Patience);
        await Task.Delay(700);
    }

    private async Task<string> Shot(WindowScript script, string name)
    {
        var path = Screenshots.PathFor(name);
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });
        return path;
    }

    private async Task Click(WindowScript script, Func<GameObject> target)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target()));
        var hit = await script.OnMain(() => App.Engine.GetService<UiSystem>().ElementAt(new Vector2(x, y))?.GameObject.Path ?? "nothing");
        Console.WriteLine($"CLICK {x},{y} hits {hit} target {await script.OnMain(() => target().Path)}");
        script.Window.MoveTo(x, y);
        await script.WaitUntil(() => Vector2.Distance(App.Engine.GetService<UiSystem>().Input.PointerPosition, new Vector2(x, y)) < 1f,
            "the pointer on its target", Patience);
        script.Window.Press();
        await Task.Delay(80);
        script.Window.Release();
        await Task.Delay(150);
    }

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
