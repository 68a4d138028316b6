using System.Collections;
using Engine;

namespace Vantor
{
    public abstract partial class LoadableObject
    {
        /// <summary>Any routine as a loadable; its progress is a repeating ramp, for work of unknown length.</summary>
        public sealed class LoadableEnumerator : LoadableObject
        {
            readonly IEnumerator routine;

            public LoadableEnumerator(IEnumerator routine, string identifier)
            {
                this.routine = routine;
                _identifier = identifier;
            }

            public override float progress
            {
                get
                {
                    float ramp = Time.GameTime * 0.3f;
                    return ramp - MathF.Floor(ramp);
                }
            }

            protected override IEnumerator GetInstruction() => routine;
        }

        /// <summary>Keeps going while the loadable is not done.</summary>
        public sealed class WaitUntilDone : IEnumerator
        {
            readonly ILoadable loadable;

            public WaitUntilDone(ILoadable loadable) => this.loadable = loadable;

            public object Current => null;

            public bool MoveNext() => !loadable.isDone;

            public void Reset() { }
        }
    }
}
