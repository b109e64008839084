/*
 * Exercises the preference store against real files in a temporary folder that is deleted after
 * the test. Saving is checked by opening a second store on the same folder, which can only know
 * what the file holds. Damaged files must be moved aside and a failed save must leave the values
 * usable in memory. The tests that read warnings enter a host first, because the store logs to the
 * current runtime.
 */
namespace LanternKitchen.Engine.Tests;

public class PrefsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PrefsFile => Path.Combine(folder, "prefs.json");

    [Fact]
    public void TypedValuesWithAnyTextRoundTripThroughTheFile()
    {
        var texts = new[] { "", "say \"hi\"", "line\nbreak\ttab", "饺子 и пельмени 🥟", "back\\slash", "{\"json\":1}" };
        var first = new PreferenceStore(folder);
        // The awkward texts serve as keys too; the number at the end keeps the empty text from
        // making an empty key.
        for (int i = 0; i < texts.Length; i++) first.SetString(texts[i] + "#" + i, texts[i]);
        first.SetInt("int", -123456);
        first.SetFloat("float", 0.1f);
        first.SetFloat("inf", float.PositiveInfinity);
        first.SetString("int as text", "7");
        Assert.True(first.Save());

        var second = new PreferenceStore(folder);
        for (int i = 0; i < texts.Length; i++) Assert.Equal(texts[i], second.GetString(texts[i] + "#" + i, "missing"));
        Assert.Equal(-123456, second.GetInt("int"));
        Assert.Equal(0.1f, second.GetFloat("float"));
        // JSON has no number for infinity, so this value needs a form of its own in the file.
        Assert.Equal(float.PositiveInfinity, second.GetFloat("inf"));
        // A value read as another type gives the default: the text "7" is not converted to an int,
        // nor the int to text.
        Assert.Equal(5, second.GetInt("int as text", 5));
        Assert.Equal("dflt", second.GetString("int", "dflt"));
        second.DeleteKey("int");
        Assert.False(second.HasKey("int"));
    }

    [Fact]
    public void SaveReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var store = new PreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        // The second save had an existing file to replace; a leftover temporary file would show up
        // in this listing.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(2, new PreferenceStore(folder).GetInt("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"version\":1,\"values\":{\"k\":{\"type\":\"int\",\"value\":\"x\"}}}")]
    [InlineData("{\"version\":1,\"values\":{\"k\":{\"type\":\"colour\",\"value\":1}}}")]
    [InlineData("[]")]
    [InlineData("")]
    public void CorruptFileIsSetAsideNeverOverAnEarlierCopy(string content)
    {
        using var host = new GameHost(new() { DataFolder = folder });
        // The stores below log into this host, not into whichever host a test alongside made last.
        using var inHost = host.Runtime.Enter();
        File.WriteAllText(PrefsFile, content);
        // An older copy already set aside, which the new ones must not overwrite.
        File.WriteAllText(PrefsFile + ".corrupt-earlier", "earlier");
        var store = new PreferenceStore(folder);
        // Counted before the file is damaged a second time: the earlier copy and the one the first
        // store made.
        var again = Directory.GetFiles(folder, "prefs.json.corrupt-*").Length;
        File.WriteAllText(PrefsFile, content);
        var third = new PreferenceStore(folder);

        Assert.False(store.HasKey("k") || third.HasKey("k"));
        Assert.Equal(2, again);
        Assert.Equal(3, Directory.GetFiles(folder, "prefs.json.corrupt-*").Length);
        Assert.Equal("earlier", File.ReadAllText(PrefsFile + ".corrupt-earlier"));
        Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("Warning: preferences file")));
        // The damaged file was moved, not copied, and loading wrote no new one in its place.
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void UnwritableFolderLogsOnceAndKeepsValuesInMemory()
    {
        using var host = new GameHost(new() { DataFolder = folder });
        using var inHost = host.Runtime.Enter();
        var blocked = Path.Combine(folder, "blocked");
        // A file under the folder's name makes saving fail whatever rights the test runs with.
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PreferenceStore(blocked);
        store.SetInt("coins", 5);
        Assert.False(store.Save());
        // Fails like the first, but must not add a second log line.
        Assert.False(store.Save());
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Single(host.LogLines, l => l.StartsWith("Prefs: could not save"));
    }
}
