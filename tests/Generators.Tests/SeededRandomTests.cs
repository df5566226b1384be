/*
 * Pins the exact numbers drawn from a seed, so that content built from seeds stays repeatable.
 */
namespace Zorbel.Generators.Tests;

public sealed class SeededRandomTests
{
    [Fact]
    public void A_seed_gives_the_same_numbers_on_every_run()
    {
        var random = new SeededRandom(1);

        Assert.Equal(new uint[] { 270369u, 67634689u, 2647435461u }, new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void Whole_number_ranges_stay_inside_their_bounds_and_reach_both_ends()
    {
        var random = new SeededRandom(9);
        // The upper bound is exclusive, so 7 never appears; the fixed seed makes the 500 draws
        // repeatable.
        var seen = Enumerable.Range(0, 500).Select(_ => random.Range(3, 7)).ToHashSet();

        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.Order());
    }
}
