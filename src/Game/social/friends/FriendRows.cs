using System.Globalization;
using Casino.Core;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Social.Friends;

/// <summary>What the friends' rows share: making and clearing rows, the short chips, the flags by name.</summary>
internal static class FriendRows
{
    public const string FlagFolder = "Sprites/CountryFlags/";

    public static T Add<T>(GameObject template, GameObject content) where T : Behaviour
    {
        var row = content.Engine.Instantiate(template, content);
        row.SetActive(true);
        return row.GetComponent<T>()!;
    }

    public static void Clear(GameObject content)
    {
        foreach (var row in content.Children.ToList()) content.Engine.Destroy(row);
    }

    public static string Chips(long amount) => MoneyFormat.Short(amount, CultureInfo.CurrentCulture);

    /// <summary>The sprite of that name; a name that names no sprite hides the image.</summary>
    public static void Show(Image image, string sprite)
    {
        image.Sprite = sprite.Contains("..") ? null : image.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        image.Enabled = image.Sprite is not null;
    }
}
