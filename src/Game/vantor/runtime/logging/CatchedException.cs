using System.Collections;

namespace Vantor
{
    /// <summary>
    /// Wraps a caught exception so that its log entry carries the place it was caught as a prefix and a
    /// trace stripped of the runtime's empty source markers.
    /// </summary>
    public class CatchedException : Exception
    {
        const string EmptySourceMarker = " (at <00000000000000000000000000000000>:0)";

        public readonly Exception e;

        public CatchedException(string prefix, Exception e)
            : base(prefix + " " + (e == null ? "null" : e.GetType().Name + " - " + e.Message))
        {
            this.e = e;
        }

        public override string StackTrace
        {
            get
            {
                string trace = e == null ? null : e.StackTrace;
                return (trace ?? string.Empty).Replace(EmptySourceMarker, string.Empty) + "\n^^^";
            }
        }

        public override string Source
        {
            get => e == null ? null : e.Source;
            set { if (e != null) e.Source = value; }
        }

        public override IDictionary Data => e == null ? base.Data : e.Data;

        public static void Log(string prefix, Exception e)
        {
            Engine.Log.Exception(new CatchedException(prefix, e));
        }
    }
}
