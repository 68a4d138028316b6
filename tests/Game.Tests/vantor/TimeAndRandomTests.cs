/*
 * Checks the clock, identifier and random helpers of Vantor. Stored values go through Prefs, so
 * each test boots a VantorHost, which also fixes the random seed. Tests that depend on the time
 * replace the static Utils.now with a FixedClock and move it by hand; disposing the clock puts the
 * previous function back. The random tests check rules that hold for any draw, or a wide band,
 * instead of exact sequences.
 */
using Engine;
using Engine.Storage;
using Vantor;

namespace Game.Tests.Vantor
{
    public class TimeAndRandomTests
    {
        /// <summary>
        /// The local kind matters: it is stored along with the ticks and decides the sign of the
        /// saved number.
        /// </summary>
        static readonly DateTime Stamp = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);

        [Fact]
        public void The_stored_time_is_the_decimal_binary_form_of_local_time()
        {
            using var vantor = new VantorHost();
            using var clock = new FixedClock(Stamp);
            Utils.SetCurrentTimeToPref("stamp");
            string stored = Prefs.GetString("stamp");
            Assert.Equal(Stamp.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), stored);
            // ToBinary sets the highest bit for local times, so the number is negative. A positive
            // number would mean the kind had been lost.
            Assert.StartsWith("-", stored);
            Assert.Equal(Stamp, DateTime.FromBinary(long.Parse(stored)));
        }

        /// <summary>
        /// Missing and unreadable text give the default. The row 9223372036854775807 parses as a
        /// long but holds more ticks than a DateTime allows. In the "stamp" rows the default is the
        /// opposite of the expected answer, so falling back to it would fail the test; a day is
        /// 86400 seconds, tried one second to each side.
        /// </summary>
        [Theory]
        [InlineData(null, 0, true, true)]
        [InlineData("garbage", 0, true, true)]
        [InlineData("9223372036854775807", 0, false, false)]
        [InlineData("stamp", 86401, false, true)]
        [InlineData("stamp", 86399, true, false)]
        public void Time_has_passed_a_day_after_the_stamp(string stored, int secondsLater, bool defVal, bool expected)
        {
            using var vantor = new VantorHost();
            using var clock = new FixedClock(Stamp);
            if (stored == "stamp") Utils.SetCurrentTimeToPref("key");
            else if (stored != null) Prefs.SetString("key", stored);
            clock.Now = Stamp.AddSeconds(secondsLater);
            Assert.Equal(expected, Utils.HasTimePassed("key", 1, defVal));
        }

        [Fact]
        public void The_uid_is_made_once_and_kept()
        {
            using var vantor = new VantorHost();
            string uid = Utils.GetUID();
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", uid);
            Assert.Equal(uid, Utils.GetUID());
            Assert.Equal(uid, Prefs.GetString("UID"));
        }

        [Fact]
        public void A_random_index_with_a_predicate_finds_the_only_match_or_gives_its_start()
        {
            using var vantor = new VantorHost();
            var list = new[] { 1, 2, 3 };
            // The search starts at a random index, so it is repeated to show that different starts
            // all reach the match at index 2.
            for (int i = 0; i < 20; i++) Assert.Equal(2, Utils.GetRandomIndex(list, v => v == 3));
            // When nothing matches, the start index itself comes back. Sixty draws are enough to
            // see all three starts, so a caller cannot tell from the result that no element
            // matched.
            var starts = Enumerable.Range(0, 60).Select(_ => Utils.GetRandomIndex(list, _ => false)).Distinct().OrderBy(v => v);
            Assert.Equal(new[] { 0, 1, 2 }, starts);
            Assert.Throws<ArgumentException>(() => Utils.GetRandomIndex(new int[0], _ => true));
        }

        [Fact]
        public void A_random_list_hands_out_every_element_once_per_cycle_in_a_repeating_order()
        {
            using var vantor = new VantorHost();
            var list = new RandomList<int>(new[] { 1, 2, 3, 4, 5 });
            var picks = Enumerable.Range(0, 10).Select(_ => list.Get()).ToArray();
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, picks.Take(5).OrderBy(v => v));
            // The second cycle repeats the first order, so the list is not shuffled again when it
            // wraps round.
            Assert.Equal(picks.Take(5), picks.Skip(5));
            list.Add(6);
            // Ten picks end exactly on a cycle boundary, so the next is the first element again.
            // Adding 6 neither reshuffles the list nor moves its position.
            Assert.Equal(picks[0], list.Get());
        }

        [Fact]
        public void Weighted_picks_follow_the_weights()
        {
            using var vantor = new VantorHost();
            var counts = new int[3];
            for (int i = 0; i < 4000; i++) counts[WeightedRandom.RandomW(new[] { 1f, 0f, 3f })]++;
            Assert.Equal(0, counts[1]);
            // Weights 1 and 3 should give about 1000 and 3000 of the 4000 draws, a ratio near 3. A
            // zero weight must never be drawn.
            Assert.InRange(counts[2] / (float)counts[0], 2.5f, 3.5f);
        }

        sealed class FixedClock : IDisposable
        {
            /// <summary>
            /// Field initialisers run before the constructor body, so this keeps the old function
            /// before it is replaced.
            /// </summary>
            readonly Func<DateTime> previous = Utils.now;

            public FixedClock(DateTime now)
            {
                Now = now;
                // The function reads the property on each call, so setting Now later moves the
                // time that Utils sees.
                Utils.now = () => Now;
            }

            public DateTime Now { get; set; }

            public void Dispose() => Utils.now = previous;
        }
    }
}
