using System.Collections;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Content;
using Platform.Hosting;

namespace Casino.Social.Together;

/// <summary>
/// The slot download before play that the game request and the friend's profile share: the
/// theme's download size, then, when anything is missing, its download with a bar that grows by
/// 2 points a second while the download runs and by 25 a second once it is done. The bar holds at
/// 99 until the download is done, so the theme opens only once it is on the device; a failed
/// download says so in message popup 25 and the caller undoes what it set.
/// </summary>
public static class SlotDownload
{
    public const float DownloadingRate = 2f;
    public const float FinishingRate = 25f;
    public const float HeldPercent = 99f;
    public const string FailedText = "Could Not Download This Slot Right Now! Please Try Again.";

    private const int MessagePopUp = 25;

    /// <summary>Downloads <paramref name="theme"/> when needed, then calls <paramref name="ready"/>; on failure <paramref name="failed"/> after the message.</summary>
    public static IEnumerator Run(Engine engine, string theme, SlotProgress bar, Action ready, Action failed)
    {
        bar.Hide();
        var content = engine.GetService<IDownloadableContent>();
        var key = AddressableUnits.Instance?.ThemeTable.GetValueOrDefault(theme) ?? theme;
        var size = content.GetDownloadSizeAsync(key);
        yield return size;
        if (!size.Succeeded)
        {
            Fail(engine, theme, bar, size.Error, failed);
            yield break;
        }
        if (size.Bytes > 0)
        {
            var download = content.DownloadDependenciesAsync(key);
            bar.Show(true);
            var percent = 0f;
            bar.Set(percent);
            while (!download.IsDone || percent < 100f)
            {
                yield return null;
                if (download.IsDone && !download.Succeeded)
                {
                    Fail(engine, theme, bar, download.Error, failed);
                    yield break;
                }
                var step = (float)engine.Time.DeltaTime * (download.IsDone ? FinishingRate : DownloadingRate);
                percent = download.IsDone ? MathF.Min(percent + step, 100f) : MathF.Min(percent + step, HeldPercent);
                bar.Set(percent);
            }
        }
        bar.Hide();
        ready();
    }

    /// <summary>The bet table a room's roller text names: the three known texts set it, any other leaves it as it was.</summary>
    public static void TakeRoller(string slot_roller)
    {
        if (GameSpecificData.instance is not { } game) return;
        switch (slot_roller)
        {
            case GameSpecificData.HighRollText: game.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.highRoll); break;
            case GameSpecificData.MediumRollText: game.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.mediumRoll); break;
            case GameSpecificData.LowRollText: game.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.lowRoll); break;
        }
    }

    /// <summary>The theme to open in normal play.</summary>
    public static void ChooseTheme(string theme)
    {
        if (GameSpecificData.instance is not { } game) return;
        game.theme_Name = theme;
        game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.normalPlay;
    }

    private static void Fail(Engine engine, string theme, SlotProgress bar, string error, Action failed)
    {
        engine.Log.Error($"<color=red>Slot \"{theme}\" not downloaded before play: {error}</color>");
        bar.Hide();
        failed();
        if (CommonPopUpsManager.instance is not { } popups) return;
        popups.content_str = FailedText;
        popups.OpenCommonPopUp(MessagePopUp, true);
    }
}
