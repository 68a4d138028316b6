namespace Vantor
{
    /// <summary>
    /// A list that hands out its elements in shuffled cycles: the same order repeats until the list grows or
    /// shrinks by two or more, or a shuffle is forced.
    /// </summary>
    public class RandomList<T> : List<T>
    {
        const int NeverShuffled = -3;

        int last_shuffled = NeverShuffled;

        public RandomList() { }

        public RandomList(int capacity) : base(capacity) { }

        public RandomList(IEnumerable<T> collection) : base(collection) { }

        /// <summary>The position handed out last.</summary>
        public int index { get; private set; }

        public T Get()
        {
            if (Count == 0) return default;
            if (Math.Abs(last_shuffled - Count) > 1)
            {
                Utils.ShuffleThis(this);
                last_shuffled = Count;
                index = 0;
            }
            index = (index + 1) % Count;
            return this[index];
        }

        public void ForceShuffle() => last_shuffled = NeverShuffled;
    }
}
