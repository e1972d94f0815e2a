/*
 * Catches the catalogue halfway through registering a pack and checks who has to wait for it. One
 * thread registers and is held inside HeldPack, a second looks up the address that the pack has
 * yet to add, and the test's thread steers both through two static events.
 */
namespace Runtime.Tests;

public sealed class AssetCatalogTests
{
    [Fact]
    public void A_look_while_the_packs_register_elsewhere_waits_for_them_and_the_cache_serves_at_once()
    {
        var catalog = AssetCatalog.WithPacksLater(ContentFolder.BesideExecutable, typeof(HeldPack).Assembly);
        var registering = new Thread(catalog.RegisterPacks) { IsBackground = true };
        registering.Start();
        object found = "nothing";
        var looking = new Thread(() => found = Look(catalog)) { IsBackground = true };
        try
        {
            Assert.True(HeldPack.Entered.Wait(TimeSpan.FromSeconds(30)));
            Assert.Equal("parsed", catalog.Cached("file", () => "parsed"));
            looking.Start();
            // The look has to be still waiting after 200 ms; one that did not wait would have
            // ended by now.
            Assert.False(looking.Join(TimeSpan.FromMilliseconds(200)));
        }
        finally
        {
            // A failed check above must not leave the threads waiting for ever.
            HeldPack.Release.Set();
        }

        registering.Join();
        looking.Join();
        Assert.Equal("registered", found);
    }

    /// <summary>
    /// Hands a failure back as a result, since an exception that escaped the looking thread would
    /// end the whole test process.
    /// </summary>
    private static object Look(AssetCatalog catalog)
    {
        try
        {
            return catalog.Load<string>(HeldPack.Address);
        }
        catch (MissingAssetException missing)
        {
            return missing;
        }
    }

    // Holds its registration until released, so that the catalogue is caught half-filled.
    private sealed class HeldPack : IAssetPack
    {
        public const string Address = "held/late";

        public static ManualResetEventSlim Entered { get; } = new();
        public static ManualResetEventSlim Release { get; } = new();

        public void Register(AssetCatalog assets)
        {
            Entered.Set();
            Release.Wait();
            assets.Add(Address, () => "registered");
        }
    }
}
