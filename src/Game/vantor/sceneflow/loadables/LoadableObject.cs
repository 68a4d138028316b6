using System.Collections;
using System.Globalization;
using Engine;

namespace Vantor
{
    /// <summary>
    /// A resource loaded under the cover of a scene transition: at once (<see cref="LoadOnZeroScene"/> outside
    /// the start-up scene), in the next transition, or in the first transition to a scene that needs it, which
    /// it waits for in the offer registry. The subclass gives the work and its progress.
    /// </summary>
    public abstract partial class LoadableObject : ILoadable, ISceneOffer
    {
        public const byte modeNotLoad = 0;
        public const byte modeLoadAsync = 1;
        public const byte modeLoadForNextScene = 2;

        protected string _identifier;
        protected bool _isDone;
        public byte loadMode;
        /// <summary>The load routine has started.</summary>
        public bool loadPrepared;
        /// <summary>The scenes that need the resource; empty: whichever comes next; null: none named.</summary>
        public ICollection<string> dependent_scenes;
        /// <summary>Size in bytes for the downloaded-of-total text; 0: no size.</summary>
        public long content_length;

        public virtual string identifier => _identifier;

        public virtual bool isDone => _isDone;

        public abstract float progress { get; }

        /// <summary>The routine that does the real work.</summary>
        protected abstract IEnumerator GetInstruction();

        public virtual string GetProgressBytesString() =>
            content_length == 0 ? string.Empty : BytesToString(progress * content_length, content_length);

        public virtual IEnumerator GetEnumerator()
        {
            loadMode = modeLoadForNextScene;
            return loadPrepared ? new WaitUntilDone(this) : DefaultLoader();
        }

        public virtual void Dispose() => _isDone = true;

        /// <summary>Queues the resource for the next transition; outside the start-up scene its load also starts at once.</summary>
        public LoadableObject LoadOnZeroScene()
        {
            if (isDone)
            {
                VantorDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadOnZeroScene().");
                return this;
            }
            if (!loadPrepared && ((EditorBridge.isEditor && !EditorBridge.isPlaying) || SceneLoaderBase.GetCurrentSceneName() != SceneLoaderBase.zero_scene))
                LoadAsync();
            SceneLoaderBase.AddLoadable(this);
            return this;
        }

        public LoadableObject LoadForNextScene()
        {
            if (isDone)
            {
                VantorDebug.SceneLoader.Error("LoadableObject already loaded, but you try call LoadForNextScene().");
                return this;
            }
            SceneLoaderBase.AddLoadable(this);
            return this;
        }

        public LoadableObject Preload() => LoadForNextScene();

        public LoadableObject SetNecessaryAll() => LoadForNextScene();

        /// <summary>Starts the load now, on the routine host that outlives the scenes.</summary>
        public void LoadAsync()
        {
            if (isDone || loadPrepared) return;
            loadMode = modeLoadAsync;
            CoroutineHandler.Start(DefaultLoader(), false);
        }

        /// <summary>
        /// Ties the resource to the transitions into <paramref name="scenes"/> (empty: the next one). In such a
        /// transition it is queued at once; otherwise it waits in the offer registry for one.
        /// </summary>
        public void SetNecessaryFor(ICollection<string> scenes)
        {
            if (isDone) return;
            if (SceneLoaderBase.IsLoadingLevel() && (scenes == null || scenes.Count == 0 || scenes.Contains(SceneLoaderBase.GetTargetSceneName())))
            {
                SceneLoaderBase.AddLoadable(this);
                if (dependent_scenes != null) SceneLoaderBase.RemoveOffer(this);
            }
            else if (dependent_scenes == null)
            {
                SceneLoaderBase.AddOffer(this);
            }
            dependent_scenes = scenes;
        }

        public void ClearNecessaryAll()
        {
            if (isDone) return;
            SceneLoaderBase.RemoveOffer(this);
            SceneLoaderBase.RemoveLoadable(this);
            dependent_scenes = null;
        }

        /// <summary>Whether the identifier is a well-formed absolute https address.</summary>
        public bool IsValidURL()
        {
            try
            {
                return Uri.TryCreate(identifier, UriKind.Absolute, out var uri)
                    && uri.Scheme == Uri.UriSchemeHttps
                    && Uri.IsWellFormedUriString(identifier, UriKind.Absolute);
            }
            catch (Exception)
            {
                return false;
            }
        }

        /// <summary>"1.5/3 Mb": both sizes in the unit of the total, to two decimals.</summary>
        public static string BytesToString(double current, double total)
        {
            // Computed in floating point and clamped before the cast: no total (0) or a bad one gives
            // a negative or undefined exponent. Above gigabytes the numbers stay in Gb.
            double exponent = Math.Floor(Math.Log(total, 1024d));
            if (!(exponent > 0d)) exponent = 0d;
            int k = (int)Math.Min(exponent, 3d);
            double divisor = Math.Pow(1024d, k);
            string unit = k switch { 1 => "Kb", 2 => "Mb", 3 => "Gb", _ => "b" };
            return Shortest(current / divisor) + "/" + Shortest(total / divisor) + " " + unit;
        }

        static string Shortest(double value) =>
            Math.Round(value, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);

        // ---- as an offer: it waits for a transition into one of its scenes ----

        public virtual bool IsEmpty() => false;

        public virtual bool IsValid() => !isDone && dependent_scenes != null;

        public virtual int priority => 40;

        public virtual bool type => false;

        public virtual OfferReply TryShow(string current_scene, string target_scene)
        {
            if (current_scene != target_scene && dependent_scenes != null && (dependent_scenes.Count == 0 || dependent_scenes.Contains(target_scene)))
                SceneLoaderBase.AddLoadable(this);
            return OfferReply.Skipped;
        }

        public virtual bool CanBeShown(string current_scene, string target_scene) => false;

        public virtual ICollection<string> ScenesList() => dependent_scenes;

        public virtual string OfferScene() => null;

        IEnumerator DefaultLoader()
        {
            _isDone = false;
            loadPrepared = true;
            yield return GetInstruction();
            if (loadPrepared) _isDone = true;
        }
    }
}
