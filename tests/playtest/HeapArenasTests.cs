namespace Runtime.Tests;

/// <summary>The C library's pools as the memory bench reads them from the library's own report.</summary>
public sealed class HeapArenasTests
{
    // Two pools, one of a thread, and a block mapped apart: the totals after the pools sum them all and the mapped block,
    // and are no pool of their own.
    private const string Report = """
        <malloc version="1">
        <heap nr="0">
        <sizes>
          <size from="100017" to="100017" total="1600272" count="16"/>
          <unsorted from="95905" to="95905" total="95905" count="1"/>
        </sizes>
        <total type="fast" count="2" size="64"/>
        <total type="rest" count="18" size="1830817"/>
        <system type="current" size="5136384"/>
        <system type="max" size="5136384"/>
        <aspace type="total" size="5136384"/>
        <aspace type="mprotect" size="5136384"/>
        </heap>
        <heap nr="1">
        <sizes>
          <unsorted from="1089" to="4641" total="142098" count="50"/>
        </sizes>
        <total type="fast" count="0" size="0"/>
        <total type="rest" count="51" size="145314"/>
        <system type="current" size="290816"/>
        <system type="max" size="290816"/>
        <aspace type="total" size="290816"/>
        <aspace type="mprotect" size="290816"/>
        <aspace type="subheaps" size="1"/>
        </heap>
        <total type="fast" count="2" size="64"/>
        <total type="rest" count="69" size="1976131"/>
        <total type="mmap" count="1" size="41947136"/>
        <system type="current" size="5427200"/>
        <system type="max" size="5427200"/>
        <aspace type="total" size="5427200"/>
        <aspace type="mprotect" size="5427200"/>
        </malloc>
        """;

    [Fact]
    public void Each_pool_is_read_with_its_own_free_blocks_and_none_of_the_totals()
    {
        Assert.Equal([(5136384L, 1830881L), (290816L, 145314L)], HeapArenas.Parse(Report));
    }

    [Fact]
    public void This_process_has_a_main_pool_that_holds_what_it_keeps_free()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only the C library of Linux reports its pools.");
        var pools = HeapArenas.Read();

        Assert.NotEmpty(pools);
        Assert.All(pools, pool => Assert.InRange(pool.Free, 0, pool.System));
        Assert.True(pools[0].System > 0);
    }
}
