namespace Vantor
{
    /// <summary>Picks an index with a probability proportional to its weight.</summary>
    public static class WeightedRandom
    {
        /// <summary>Cumulative shares: entry i is the sum of weights 0..i over the sum of all weights.</summary>
        public static float[] CalcLookups(IReadOnlyList<float> weights)
        {
            float total = 0f;
            for (int i = 0; i < weights.Count; i++) total += weights[i];
            var lookups = new float[weights.Count];
            float previous = 0f;
            for (int i = 0; i < weights.Count; i++)
            {
                previous = weights[i] / total + previous;
                lookups[i] = previous;
            }
            return lookups;
        }

        /// <summary>The index of the first cumulative share that reaches the needle. Always a valid index:
        /// rounding can leave the last share just below 1, and a needle above it still picks the last entry.</summary>
        public static int BinarySearch(float needle, IReadOnlyList<float> lookups)
        {
            int count = lookups.Count;
            if (count < 2) return 0;
            int lo = 0;
            int hi = count - 1;
            int mid = 0;
            while (lo < hi)
            {
                mid = (lo + hi) / 2;
                if (lookups[mid] < needle) lo = mid + 1;
                else if (needle < lookups[mid]) hi = mid - 1;
                else return mid;
            }
            int found = lo == hi ? (needle <= lookups[lo] ? lo : lo + 1) : mid;
            return Math.Clamp(found, 0, count - 1);
        }

        /// <summary>−1 for no entries.</summary>
        public static int PrecalculatedRandomW(IReadOnlyList<float> lookups)
        {
            if (lookups.Count == 0) return -1;
            return BinarySearch(Engine.GameRandom.Value, lookups);
        }

        public static int RandomW(IReadOnlyList<float> weights) => PrecalculatedRandomW(CalcLookups(weights));
    }
}
