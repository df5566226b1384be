


/*
 * Checks how the collection turns unit codes 1 to 20 into music box codes, which kinds count as
 * collected, and when the collection is saved. Codes n and n + 10 are the same level of two chains
 * and share one music box code, so most tests collect a code from one chain and look at the effect
 * on the other. xUnit builds a new instance for each case, so each one starts from its own world
 * with the default collection.
 */
using Zorbel.Game.Flow;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class CollectionTests : IDisposable
{
    readonly GameWorld _world = new();

    public CollectionTests()
    {
        // Has to be stored before Start, because the start reads the flag to decide whether a
        // stored collection is loaded.
        _world.Store.SetBool("isFirst", false);
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_fresh_collection_holds_only_the_two_level_1_kinds()
    {
        var collected = Managers.Collection.Collected;

        Assert.Equal(Enumerable.Range(1, 20), collected.Keys.Order());
        Assert.Equal([1, 11], collected.Where(p => p.Value).Select(p => p.Key).Order());
        // Music box code 4 belongs to level 1, which starts collected; code 1 belongs to level 5,
        // which does not.
        Assert.True(Managers.Collection.MusicBoxToMerge(4));
        Assert.False(Managers.Collection.MusicBoxToMerge(1));
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 15)]
    [InlineData(3, 14)]
    [InlineData(4, 3)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 9)]
    [InlineData(8, 5)]
    [InlineData(9, 6)]
    [InlineData(10, 10)]
    public void Each_level_and_its_music_box_code_map_onto_each_other(int level, int musicBoxCode)
    {
        Assert.Equal(musicBoxCode, Managers.Collection.MergeToMusicBox(level));
        Assert.Equal(musicBoxCode, Managers.Collection.MergeToMusicBox(level + 10));
        bool startsCollected = level == 1;
        Assert.Equal(startsCollected, Managers.Collection.MusicBoxToMerge(musicBoxCode));

        // Collects only the second chain's member. For level 3 that is code 13: music box code 14
        // opens, while Collected[3] stays false.
        Managers.Collection.Collect(level + 10);

        Assert.True(Managers.Collection.MusicBoxToMerge(musicBoxCode));
        Assert.Equal(startsCollected, Managers.Collection.Collected[level]);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(15, true)]
    [InlineData(6, false)]
    [InlineData(16, false)]
    public void A_kind_counts_as_collected_once_either_of_its_chain_members_is(int code, bool collected)
    {
        // Code 5 is never collected itself; it counts through its partner 15.
        Managers.Collection.Collect(15);

        Assert.Equal(collected, Managers.Collection.IsKindCollected(code));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-3)]
    [InlineData(100)]
    public void Codes_outside_the_unit_chains_have_no_music_box_code(int code)
    {
        Assert.Equal(0, Managers.Collection.MergeToMusicBox(code));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(0)]
    [InlineData(16)]
    public void Music_box_codes_of_no_unit_kind_are_never_unlocked(int musicBoxCode)
    {
        // With all twenty codes collected, a false result can only mean that no level maps to this
        // music box code.
        for (int code = 1; code <= 20; code++) Managers.Collection.Collect(code);

        Assert.False(Managers.Collection.MusicBoxToMerge(musicBoxCode));
    }

    [Fact]
    public void A_collected_code_is_saved_at_once_and_collecting_it_again_changes_nothing_else()
    {
        Managers.Collection.Collect(15);
        Assert.True(_world.Store.GetIntBoolMap("Collection", [])[15]);
        var before = Managers.Collection.Collected.ToDictionary();
        // Removing the key shows that a repeated Collect still writes the whole map, although the
        // value was already true.
        _world.Store.DeleteKey("Collection");

        Managers.Collection.Collect(15);

        Assert.Equal(before, Managers.Collection.Collected);
        Assert.Equal(before, _world.Store.GetIntBoolMap("Collection", []));
    }
}
