using Platform.Drawing;
using Platform.Resources;

namespace Casino.Social.Profile;

/// <summary>Sprites a profile names by a text from the wire (flags, club badges, tiers).</summary>
internal static class ProfileSprites
{
    /// <summary>
    /// The sprite <paramref name="folder"/> + <paramref name="name"/>, or none: names that name no
    /// sprite, or are no plain name (letters, digits, spaces, "_", "-"), leave the image empty
    /// without a log line at every fill.
    /// </summary>
    public static Sprite? Optional(ResourceLibrary library, string folder, string name)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '_' or '-')) return null;
        return library.Exists(folder + name + ".png") ? library.LoadSprite(folder + name) : null;
    }
}
