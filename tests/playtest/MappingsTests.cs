namespace Runtime.Tests;

/// <summary>How the memory bench sorts a process's mappings.</summary>
public sealed class MappingsTests
{
    // The main heap; a threads' pool region grown into 7 MB of its 64, the rest held back; a region of the collector,
    // at a start that a pool's could have, but held back far past 64 MB; a library; and a pool region grown into all of
    // its 64 MB, last.
    private static readonly string[] Smaps =
    [
        "55cffbfcc000-55d0063d6000 rw-p 00000000 00:00 0                          [heap]",
        "Size:             168000 kB",
        "Rss:                1024 kB",
        "7f79f0000000-7f79f06d8000 rw-p 00000000 00:00 0 ",
        "Rss:                 512 kB",
        "7f79f06d8000-7f79f4000000 ---p 00000000 00:00 0 ",
        "Rss:                   0 kB",
        "7f8000000000-7f8000400000 rw-p 00000000 00:00 0 ",
        "Rss:                2048 kB",
        "7f8000400000-7f8100000000 ---p 00000000 00:00 0 ",
        "Rss:                   0 kB",
        "7f85f0000000-7f85f0100000 r-xp 00000000 08:01 1234                       /usr/lib/libdraw.so",
        "Rss:                 300 kB",
        "7f8600000000-7f8604000000 rw-p 00000000 00:00 0 ",
        "Rss:                 256 kB",
    ];

    [Fact]
    public void Only_the_regions_laid_out_as_the_threads_pools_are_counted_as_theirs()
    {
        var mappings = Mappings.Of(Smaps);

        Assert.Equal(Megabytes(300), mappings.Files, 6);
        Assert.Equal(Megabytes(1024 + 512 + 2048 + 256), mappings.Anonymous, 6);
        Assert.Equal(Megabytes(1024), mappings.MainHeap, 6);
        Assert.Equal(Megabytes(512 + 256), mappings.ThreadHeaps, 6);
    }

    private static double Megabytes(long kilobytes) => kilobytes * 1024 / 1e6;
}
