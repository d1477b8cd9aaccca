/*
 * Exercises a scratch store laid over a memory store: reads fall through to the lower store until
 * the copy has its own write or deletion for that key. The test changes the copy in each way and
 * finally checks that the lower store is as it was.
 */
using Triform.Platform.Storage;

namespace Triform.Platform.Tests.Storage;

public class ScratchStoreTests
{
    [Fact]
    public void TheCopyReadsThroughUntilItWritesAndNeverWritesUnder()
    {
        var under = new MemoryPreferenceStore();
        under.SetInt("coins", 10);
        under.SetInt("unlock_level", 3);
        under.SetFloat("sound_value", 1f);
        var copy = new ScratchPreferenceStore(under);

        Assert.Equal((10, 3, 1f, true, false), (copy.GetInt("coins"), copy.GetInt("unlock_level"), copy.GetFloat("sound_value"), copy.HasKey("coins"), copy.HasKey("tut")));

        copy.SetInt("coins", 110);
        copy.SetInt("tut", 1);
        copy.SetFloat("sound_value", 0f);
        // The key still exists underneath, so the copy must remember the deletion; otherwise the
        // read would fall through and give 3.
        copy.DeleteKey("unlock_level");
        // NaN is refused, so the key stays missing.
        copy.SetFloat("music_value", float.NaN);
        Assert.Equal((110, 1, 0f, 0, false), (copy.GetInt("coins"), copy.GetInt("tut"), copy.GetFloat("sound_value"), copy.GetInt("unlock_level"), copy.HasKey("unlock_level")));
        Assert.False(copy.HasKey("music_value"));

        // A key deleted and written again reads the new value; one written as a float reads as an int cut toward zero.
        copy.SetInt("unlock_level", 4);
        copy.SetFloat("coins", 7.9f);
        Assert.Equal((4, 7), (copy.GetInt("unlock_level"), copy.GetInt("coins")));

        // Still three keys: neither the added "tut" nor the deletion of "unlock_level" reached the
        // lower store.
        Assert.Equal(3, under.Values.Count);
        Assert.Equal((10, 3, 1f), (under.GetInt("coins"), under.GetInt("unlock_level"), under.GetFloat("sound_value")));
    }
}
