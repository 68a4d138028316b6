/*
 * Checks weighted picking in its two steps: CalcLookups turns weights into running shares of the
 * total, and BinarySearch finds the first share that reaches a random needle. Fixed needles
 * replace the random value, so the edges can be tested exactly.
 */
using Vantor;

namespace Game.Tests.Vantor
{
    public class WeightedRandomTests
    {
        [Fact]
        public void Lookups_are_cumulative_shares()
        {
            // The total is 4, so the shares are 1/4 and (1 + 3)/4.
            Assert.Equal(new[] { 0.25f, 1.0f }, WeightedRandom.CalcLookups(new[] { 1f, 3f }));
        }

        /// <summary>
        /// A needle equal to a share belongs to that share, so 0.25 gives index 0 and 0.3 gives
        /// index 1.
        /// </summary>
        [Theory]
        [InlineData(0.2f, 0)]
        [InlineData(0.25f, 0)]
        [InlineData(0.3f, 1)]
        [InlineData(1.0f, 1)]
        [InlineData(0f, 0)]
        public void Binary_search_finds_the_share_that_reaches_the_needle(float needle, int expected)
        {
            Assert.Equal(expected, WeightedRandom.BinarySearch(needle, new[] { 0.25f, 1.0f }));
        }

        /// <summary>
        /// NaN is neither below nor above any share, so the search has to end inside the array
        /// without relying on a comparison that succeeds.
        /// </summary>
        [Theory]
        [InlineData(1.0f)]
        [InlineData(float.NaN)]
        public void A_needle_above_a_rounded_down_last_share_still_picks_a_valid_index(float needle)
        {
            // Summed shares can end just below 1 in single precision while the random value reaches 1.
            var lookups = new[] { 0.3f, 0.6f, 0.99999994f };
            Assert.InRange(WeightedRandom.BinarySearch(needle, lookups), 0, 2);
        }

        [Fact]
        public void No_weights_pick_nothing()
        {
            Assert.Equal(-1, WeightedRandom.PrecalculatedRandomW(Array.Empty<float>()));
        }
    }
}
