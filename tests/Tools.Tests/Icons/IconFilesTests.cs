namespace Zorbel.Tools.Tests.Icons;

public class IconFilesTests
{
    static readonly byte[] s_small = [1, 2, 3];
    static readonly byte[] s_large = [9, 8, 7, 6, 5];

    [Fact]
    public void An_ico_lists_each_picture_with_its_size_length_and_place_then_holds_them_in_order()
    {
        byte[] ico = IconFiles.Ico([(16, s_small), (256, s_large)]);

        // The header takes 6 bytes and the two entries 16 each, so the first picture starts at 38
        // and the second at 38 + 3 = 41, little-endian. A size of 256 does not fit a byte and is
        // stored as 0.
        byte[] expected =
        [
            0, 0, 1, 0, 2, 0,
            16, 16, 0, 0, 1, 0, 32, 0, 3, 0, 0, 0, 38, 0, 0, 0,
            0, 0, 0, 0, 1, 0, 32, 0, 5, 0, 0, 0, 41, 0, 0, 0,
            1, 2, 3,
            9, 8, 7, 6, 5,
        ];
        Assert.Equal(expected, ico);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(512)]
    public void An_ico_picture_is_at_most_256_pixels(int size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.Ico([(size, s_small)]));
    }

    [Fact]
    public void An_icns_gives_its_whole_length_then_each_entry_with_its_type_and_length_big_endian()
    {
        byte[] icns = IconFiles.Icns([("ic07", s_small), ("ic10", s_large)]);

        // Each entry's length counts its own 8-byte header: 8 + 3 = 11 and 8 + 5 = 13. With the
        // file's 8-byte header the whole is 8 + 11 + 13 = 32.
        byte[] expected =
        [
            (byte)'i', (byte)'c', (byte)'n', (byte)'s', 0, 0, 0, 32,
            (byte)'i', (byte)'c', (byte)'0', (byte)'7', 0, 0, 0, 11, 1, 2, 3,
            (byte)'i', (byte)'c', (byte)'1', (byte)'0', 0, 0, 0, 13, 9, 8, 7, 6, 5,
        ];
        Assert.Equal(expected, icns);
    }

    [Fact]
    public void The_icns_sizes_are_those_macos_reads_for_each_type()
    {
        Assert.Equal(
            ["icp4 16", "icp5 32", "icp6 64", "ic07 128", "ic08 256", "ic09 512", "ic10 1024", "ic11 32", "ic12 64", "ic13 256", "ic14 512"],
            IconFiles.IcnsEntries.Select(e => $"{e.Type} {e.Pixels}"));
    }
}
