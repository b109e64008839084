/*
 * Checks how the preference store treats single bad values: damaged entries in a file are dropped
 * while their neighbours stay readable, and a stored number outside the range asked for reads as
 * the default.
 */
using LanternKitchen.Engine;

namespace LanternKitchen.Engine.Tests.Core;

public sealed class PrefsValueTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lk-prefs-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void One_damaged_value_costs_only_that_value_and_the_file_is_kept_aside()
    {
        // Three entries are bad: text where an int belongs, a number too large for an int, and an
        // unknown type. The two good ones stand among them, so loading has to go on past a
        // failure.
        File.WriteAllText(Path.Combine(folder, PreferenceStore.FileName), """
            {"version":1,"values":{
              "SoundOn":{"type":"int","value":"loud"},
              "LevelReward":{"type":"int","value":4},
              "big":{"type":"int","value":99999999999},
              "odd":{"type":"colour","value":1},
              "Data1":{"type":"string","value":"0;1;"}}}
            """);
        var store = new PreferenceStore(folder);
        Assert.Equal(4, store.GetInt("LevelReward"));
        Assert.Equal("0;1;", store.GetString("Data1"));
        Assert.False(store.HasKey("SoundOn") || store.HasKey("big") || store.HasKey("odd"));
        Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(-1, 1)]
    [InlineData(int.MinValue, 1)]
    public void A_value_outside_its_range_reads_as_the_default(int stored, int read)
    {
        var store = new PreferenceStore(folder);
        store.SetInt("SoundOn", stored);
        // The arguments after the key are the default 1 and the range 0 to 1, both ends included:
        // 0 is returned as stored, while 2 becomes the default.
        Assert.Equal(read, store.GetInt("SoundOn", 1, 0, 1));
    }
}
