/*
 * Checks that PreferenceStore.Revision moves only when a write changes what is stored under a key.
 * Each case names two writes, which Write turns into calls on one key, and the revision is
 * compared before and after the second.
 */
namespace Kestrun.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Theory]
    [InlineData("number", "same number", false)]
    [InlineData("number", "other number", true)]
    [InlineData("text", "same text", false)]
    [InlineData("text", "other text", true)]
    [InlineData("number", "text", true)]
    [InlineData("text", "number", true)]
    [InlineData("empty text", "number 0", true)]
    public void OnlyAWriteThatChangesTheValueCounts(string first, string second, bool counts)
    {
        var store = new PreferenceStore();
        Write(store, first);
        // Taken after the first write, which itself changes the store, so that only the second
        // write is judged.
        long before = store.Revision;

        Write(store, second);

        Assert.Equal(counts, store.Revision != before);
    }

    private static void Write(PreferenceStore store, string what)
    {
        // A name without a case here writes nothing, so every name used in the test data needs
        // one. Paired names such as "number" and "same number" share a case to store the identical
        // value twice.
        switch (what)
        {
            case "number" or "same number":
                store.SetInt("key", 7);
                break;
            case "other number":
                store.SetFloat("key", 7.5f);
                break;
            case "number 0":
                store.SetInt("key", 0);
                break;
            case "text" or "same text":
                store.SetString("key", "seven");
                break;
            case "other text":
                store.SetString("key", "eight");
                break;
            case "empty text":
                store.SetString("key", "");
                break;
        }
    }
}
