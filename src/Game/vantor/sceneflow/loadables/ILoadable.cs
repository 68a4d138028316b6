using System.Collections;

namespace Vantor
{
    /// <summary>
    /// Work that the next scene transition runs while the screen is covered, before the target loads. Its
    /// enumerator is the routine the transition drives; disposing it ends it.
    /// </summary>
    public interface ILoadable : IEnumerable, IDisposable
    {
        /// <summary>Name or address of what is loaded.</summary>
        string identifier { get; }

        bool isDone { get; }

        /// <summary>0..1.</summary>
        float progress { get; }

        /// <summary>A downloaded-of-total text such as "1.5/3 Mb", or empty.</summary>
        string GetProgressBytesString();
    }
}
