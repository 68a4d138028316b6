namespace Vantor
{
    /// <summary>The maker's helper collection: random picks (this file), collections and texts, preferences and
    /// time, engine helpers. All random picks draw from the engine's seeded random source.</summary>
    public static partial class Utils
    {
        const string EmptyListMessage = "Get Random Element from empty list";

        public static T GetRandomElement<T>(IList<T> list) => list[Engine.GameRandom.Range(0, list.Count)];

        public static T GetRandomElement<T>(IList<T> list, Func<T, bool> predicate) => list[GetRandomIndex(list, predicate)];

        /// <summary>From a random start, walking forward and wrapping, the first index whose element matches;
        /// the start index when none does.</summary>
        public static int GetRandomIndex<T>(IList<T> list, Func<T, bool> predicate)
        {
            if (list == null || list.Count == 0) throw new ArgumentException(EmptyListMessage);
            int count = list.Count;
            int start = Engine.GameRandom.Range(0, count);
            for (int i = 0; i < count; i++)
            {
                int index = (start + i) % count;
                if (predicate(list[index])) return index;
            }
            return start;
        }

        /// <summary>From a random child of the container, walking forward and wrapping, the first non-empty result of the selector.</summary>
        public static T GetRandomElement<T>(Engine.Transform container, Func<Engine.Transform, T> selector)
        {
            int count = container.ChildCount;
            if (count == 0) return default;
            int start = Engine.GameRandom.Range(0, count);
            for (int i = 0; i < count; i++)
            {
                T result = selector(container.GetChild((start + i) % count));
                if (!IsEmpty(result)) return result;
            }
            return default;
        }

        public static T GetRandomEnum<T>() where T : struct, Enum
        {
            var values = Enum.GetValues<T>();
            return values[Engine.GameRandom.Range(0, values.Length)];
        }

        public static bool RandomBool() => Engine.GameRandom.Value > 0.5f;

        public static void ShuffleThis<T>(IList<T> list)
        {
            int n = list.Count;
            while (n > 1)
            {
                int k = Engine.GameRandom.Range(0, n);
                n--;
                (list[n], list[k]) = (list[k], list[n]);
            }
        }

        public static List<T> Shuffle<T>(List<T> list, bool create_copy)
        {
            var target = create_copy ? new List<T>(list) : list;
            ShuffleThis(target);
            return target;
        }

        public static T[] Shuffle<T>(T[] array, bool create_copy)
        {
            var target = create_copy ? (T[])array.Clone() : array;
            ShuffleThis(target);
            return target;
        }

        // Engine objects that were destroyed count as empty, which a plain null test would miss.
        static bool IsEmpty<T>(T value)
        {
            if (value is Engine.EngineObject engineObject) return engineObject == null;
            return value == null || EqualityComparer<T>.Default.Equals(value, default);
        }
    }
}
