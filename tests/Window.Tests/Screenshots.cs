using StbImageSharp;

namespace Window.Tests;

/// <summary>Where the window tests keep their screenshots (the test output folder, which CI collects), and the check that one shows something.</summary>
internal static class Screenshots
{
    /// <summary>A fresh path for <paramref name="name"/>.png: the folder exists, an older file is gone.</summary>
    public static string PathFor(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        return path;
    }

    /// <summary>The screenshot exists, has the window's size, at least 16 colours and no colour over 90% of it.</summary>
    public static void AssertNotBlank(string png)
    {
        Assert.True(File.Exists(png), $"No screenshot at {png}.");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            var rgb = image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }
        var pixels = image.Width * image.Height;
        Assert.True(counts.Count >= 16, $"The screenshot has only {counts.Count} distinct colours.");
        Assert.True(counts.Values.Max() < pixels * 0.9, "One colour covers more than 90% of the screenshot.");
    }
}
