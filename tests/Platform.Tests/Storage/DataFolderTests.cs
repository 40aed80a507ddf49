/*
 * Pins down how DataFolder turns names into paths inside one root folder and how its file
 * operations behave there. The tests of names and files build a DataFolder over the folder held in
 * _scratch. xunit creates a new instance of this class for each test case and disposes it
 * afterwards, so cases do not share that object. Bad names must fail in PathOf, Create and Delete
 * alike.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData("..")]
    [InlineData("../outside.json")]
    [InlineData("/../outside.json")]
    [InlineData("a/../../outside.json")]
    [InlineData("\\..\\outside.json")]
    [InlineData("//server/share.json")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("C:outside.json")]
    [InlineData("./user.json")]
    [InlineData("a//b.json")]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("user\0.json")]
    public void RefusesNamesThatAreNotPlainNamesInTheFolder(string name)
    {
        var folder = new DataFolder(_scratch.Path);

        var error = Assert.Throws<ArgumentException>(() => folder.PathOf(name));

        // The parameter name shows that the refusal comes from the check of the name, not from an
        // ArgumentException thrown deeper down by a path or file call.
        Assert.Equal("name", error.ParamName);
        Assert.Throws<ArgumentException>(() => folder.Create(name));
        Assert.Throws<ArgumentException>(() => folder.Delete(name));
    }

    [Fact]
    public void LeadingSlashNamesMapIntoTheFolder()
    {
        var folder = new DataFolder(_scratch.Path);

        Assert.Equal(Path.Combine(_scratch.Path, "user.json"), folder.PathOf("/user.json"));
        Assert.Equal(folder.PathOf("/user.json"), folder.PathOf("user.json"));
        Assert.Equal(Path.Combine(_scratch.Path, "etc", "passwd"), folder.PathOf("/etc/passwd"));
    }

    [Fact]
    public void CreateOpenExistsDeleteRoundTripAndCreateTheFolderOnDemand()
    {
        // Neither "not" nor "yet" exists at first, so Exists has to cope with a missing folder and
        // Create has to make both levels.
        var folder = new DataFolder(Path.Combine(_scratch.Path, "not", "yet"));
        Assert.False(folder.Exists("/sound.json"));

        using (var stream = folder.Create("/sound.json")) stream.Write([1, 2, 3]);
        // Writes one byte over a file of three. If Create kept the old content, the reads below
        // would give 9 and then 2 instead of the end of the stream.
        using (var stream = folder.Create("/sound.json")) stream.Write([9]);

        Assert.True(folder.Exists("sound.json"));
        using (var stream = folder.Open("/sound.json"))
        {
            Assert.Equal(9, stream.ReadByte());
            Assert.Equal(-1, stream.ReadByte());
        }
        folder.Delete("/sound.json");
        // The file is already gone here, so this call requires that deleting a missing file does
        // not throw.
        folder.Delete("/sound.json");
        Assert.False(folder.Exists("/sound.json"));
        Assert.Throws<FileNotFoundException>(() => folder.Open("/sound.json"));
    }

    [Fact]
    public void SetAsideKeepsTheDamagedBytesUnderANewName()
    {
        var folder = new DataFolder(_scratch.Path);
        _scratch.Write("user.json", "old damage");
        // Occupies the suffixed name beforehand, so SetAside has to succeed despite the collision.
        // The test then reads through the returned name and does not assume which one was chosen.
        _scratch.Write("user.json" + DataFolder.SetAsideSuffix, "older damage");

        var aside = folder.SetAside("/user.json");

        Assert.False(folder.Exists("/user.json"));
        Assert.Equal("old damage", File.ReadAllText(folder.PathOf(aside)));
    }

    [Fact]
    public void ResolveUsesTheConfiguredFolderOrThePerUserDataFolder()
    {
        Assert.Equal(_scratch.Path, DataFolder.Resolve(_scratch.Path, "App"));
        Assert.Equal(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "App"),
            DataFolder.Resolve("", "App"));
    }
}
